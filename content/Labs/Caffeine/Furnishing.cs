using System.Globalization;
using personal.KWT;
using Qalvin.Engine;
using Qalvin.Engine.Picking;
using Qalvin.Foundation.Registry;

namespace Qalvin.Content.Labs.Caffeine;

/// <summary>Shorthands for the three stations of the bench.</summary>
internal static class Furnishing
{
    extension(SceneObject thing)
    {
        /// <summary>Makes it answer to one of the <see cref="Names"/>.</summary>
        public SceneObject AnswersTo(string uniqueName)
        {
            var halves = uniqueName.Split('_');
            thing.Get<ObjID>()?.DestroyNow();
            thing.Name = halves[0];
            thing.Add(new UniqueNameAnaID { ID = int.Parse(halves[1], CultureInfo.InvariantCulture) });
            return thing;
        }

        /// <summary>Lets clicks through to what holds it.</summary>
        public SceneObject Unclickable()
        {
            thing.Get<Collider>()?.Enabled = false;
            return thing;
        }
    }
}
