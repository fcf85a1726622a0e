/*
 * Builds the show bench, counts mesh triangles beneath each object, inactive ones included, and
 * writes those with more than 150, plus the build time, to a file.
 */
using Qalvin.Content.Apparatus; using Qalvin.Engine; using Qalvin.Engine.Rendering; using Qalvin.Tests.Harness;
namespace Qalvin.Tests.Apparatus;
public class TmpApparatusTests : IsolatedTest { [Fact] public void Count() => Isolated(() => {
 var w=System.Diagnostics.Stopwatch.StartNew(); var b=ShowBench.Create(); var t=w.ElapsedMilliseconds;
 int N(SceneObject o)=>o.GetAllInChildren<MeshRenderer>(true).Sum(r=>r.Mesh?.Parts.Sum(p=>p.Length/3)??0);
 File.WriteAllLines("/tmp/app/count", b.Subtree().Where(o=>N(o)>150).Select(o=>$"{o.Transform.Path} {N(o)}").Append($"ms {t}")); }); }
