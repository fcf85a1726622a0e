/*
 * Exercises packages from writing to unloading. Tests fill a writer from NewPackage, turn it into
 * bytes, load them and compare what comes out; Rich supplies a package with many kinds of asset.
 * To test changed content, they take the archive apart with Unzip, alter entries and rebuild it
 * with RepeatableZip, so that the damage lies in the content and not in the archive. A package
 * that cannot be loaded gives null and one logged error.
 */
using System.IO.Compression;
using System.Text;
using System.Threading;
using Qalvin.Authoring;
using Qalvin.Authoring.Packing;
using Qalvin.Engine.Animation;
using Qalvin.Engine.Packages;
using Qalvin.Engine.Rendering;
using Qalvin.Engine.Sound;

namespace Qalvin.Engine.Tests.Packages;

public sealed class EnginePackageTests : PackageTest
{
    [Fact]
    public void CopyRemapsInnerReferencesAndSharesOuterOnes()
    {
        var (template, outside, recipe) = (Gadget.Sample(), new SceneObject("Outside"), new Recipe());
        var source = template.Get<Gadget>()!;
        (source.Template, source.Recipe) = (outside, recipe);

        // The new parent is awake, so the copy wakes at once, outer object before inner. The
        // template adds no events of its own.
        var copy = template.Copy(outside.Transform);

        Assert.Equal(["wake Root", "wake Inner"], Gadget.Events);
        Gadget.AssertIsSample(copy);
        Gadget.AssertIsSample(copy.Copy());
        // Both lie outside the copied hierarchy, so the copy refers to the same objects.
        Assert.Equal((outside, recipe), (copy.Get<Gadget>()!.Template, copy.Get<Gadget>()!.Recipe));
        // A list inside a component is copied, or else editing the path of one copy would change
        // the template's.
        Assert.NotSame(source.Paths[Gadget.Layer.Water], copy.Get<Gadget>()!.Paths[Gadget.Layer.Water]);
    }

    [Fact]
    public void SceneSurvivesPackingWithTheTemplatesItRefersTo()
    {
        var scene = new SceneBuilder("Lab");
        // The inner template is never added to the writer. Packing has to find it through the
        // reference and carry it along.
        scene.Add(Gadget.Sample()).Get<Gadget>()!.Template = Gadget.Sample();
        var package = Load(NewPackage().Add(scene));

        var root = Assert.Single(Scenes.LoadNow("Lab")!.Roots);

        Gadget.AssertIsSample(root);
        Gadget.AssertIsSample(root.Get<Gadget>()!.Template!.Copy());
        // A template that came along only through a reference is not offered as an asset of the
        // package.
        Assert.Empty(package.GetAll<SceneObject>());
    }

    [Fact]
    public void AssetsSurvivePackingAndEqualOnesAreStoredOnce()
    {
        var bytes = Rich().ToBytes();
        var recipe = Package.Load(bytes)!.Get<Recipe>("配方")!;

        // Rich builds new objects on each call, so equal bytes mean that packing depends on
        // content alone.
        Assert.Equal(bytes, Rich().ToBytes());
        // The two recipes refer to each other. Loading has to close the circle with the same
        // object instead of building recipes without end.
        Assert.Same(recipe, recipe.Next!.Next);
        // Two separate but equal quads went in; one shared mesh comes out.
        Assert.Same(recipe.Ingredients[0], recipe.Ingredients[1]);
        var (quad, mesh) = (Gadget.Quad(), (Mesh)recipe.Ingredients[0]);
        Assert.Equal(quad.Positions.Concat(quad.Normals), mesh.Positions.Concat(mesh.Normals));
        Assert.Equal(quad.Uvs, mesh.Uvs);
        Assert.Equal(quad.Colors, mesh.Colors);
        Assert.Equal(quad.Parts, mesh.Parts);
        var material = (Material)recipe.Ingredients[2];
        Assert.Equal((Shading.Glass, Color.Red, true), (material.Shading, material.Color, material.MainTexture!.Repeats));
        GC.Collect(); // Takes the pixels and the samples, which must then come from their files again.
        // The first pixel has an alpha of only 4, so colours multiplied by alpha on the way would
        // not come back exactly.
        Assert.Equal([1, 2, 3, 4, 250, 251, 252, 255], material.MainTexture.Pixels);
        Assert.Equal(-0.5f, ((AudioClip)recipe.Ingredients[3]).Samples[1], 1e-3f);
        // The text was packed with a leading byte order mark, which is gone after loading.
        Assert.Equal("文本", ((TextAsset)recipe.Ingredients[4]).Text);

        var glb = Assert.Single(Unzip(bytes), entry => entry.Name.EndsWith(".glb", StringComparison.Ordinal));
        Assert.Equal(2, SharpGLTF.Schema2.ModelRoot.ParseGLB(glb.Bytes).LogicalMeshes[0].Primitives.Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void UnloadingEndsAssetsOnlyWhenAskedAndSparesCopies(bool withAssets)
    {
        var package = Load(Rich());
        // The template is named Root and asked for as root: the lookup ignores case.
        var (template, recipe) = (package.Get<SceneObject>("root")!, package.Get<Recipe>("配方")!);
        var copy = template.Copy();

        package.Unload(withAssets);

        Assert.Equal((false, true), (package.Exists(), copy.Exists()));
        // Without withAssets, what was already fetched lives on, though the package itself no
        // longer hands anything out.
        Assert.Equal((!withAssets, !withAssets), (template.Exists(), recipe.Ingredients[0].Exists()));
        Assert.Null(package.Get<Recipe>("配方"));
    }

    [Fact]
    public void BackgroundLoadEndsInALaterFrameAlsoOnFailure()
    {
        var good = Package.LoadInBackground(Rich().ToBytes());
        var missing = Package.LoadFileInBackground(Path.Join(Folder, "none"));
        // Waits without stepping a frame. The background work is then over, and only handing the
        // results to the main thread is left, which is why good is not done yet.
        Assert.True(SpinWait.SpinUntil(() => !MainThread.IsWorkPending, TimeSpan.FromSeconds(30)));
        Assert.False(good.IsDone);

        Frames(1);

        Assert.Equal(("test.assetbundle", true, null), (good.Package?.Name, missing.IsDone, missing.Package));
        // The one entry is for the missing file. Its load still counts as done, so that whoever
        // waits for it goes on.
        Assert.Single(Logged);
    }

    [Fact]
    public void ReferenceIntoAnotherSceneFailsThePackingAndSaysWhere()
    {
        var (scene, template) = (new SceneBuilder("Lab"), Gadget.Sample());
        // Bench belongs to the scene and the template does not, so the template could not be
        // copied without that scene. The message names the path, the component and the target.
        template.Get<Gadget>()!.Template = scene.Add("Bench");

        var failure = Assert.Throws<PackingException>(() => NewPackage().Add(scene).Add(template).ToBytes());

        Assert.StartsWith("/Root (Gadget): It refers to Bench", failure.Message);
    }

    /// <summary>
    /// Each row replaces one piece of text in the JSON entries. The rows cover an unknown format,
    /// an entry that is missing, types that exist but are not components or assets, among them one
    /// from another assembly, and a reference to an asset of the wrong kind.
    /// </summary>
    [Theory]
    [InlineData("\"format\":1", "\"format\":2", "format is 2")]
    [InlineData("templates/0.json", "../gone.json", "../gone.json is missing")]
    [InlineData("Qalvin.Engine.Tests.Packages.Gadget", "Qalvin.Engine.Signal", "Signal\" is no known component")]
    [InlineData("Qalvin.Engine.Tests.Packages.Gadget", "Xunit.Assert, xunit.v3.assert", "is no known component")]
    [InlineData("Qalvin.Engine.Tests.Packages.Recipe", "System.Diagnostics.Process", "is no known asset")]
    [InlineData("\"Recipe\":null", "\"Recipe\":[0]", "is no Recipe")]
    public void BadPackageGivesNothingAndOneClearLine(string sound, string spoilt, string expected)
    {
        var entries = Unzip(Rich().ToBytes()).Select(entry => entry.Name.EndsWith(".json", StringComparison.Ordinal)
            ? (entry.Name, Encoding.UTF8.GetBytes(Encoding.UTF8.GetString(entry.Bytes).Replace(sound, spoilt)))
            : entry);

        Assert.Null(Package.Load(RepeatableZip.Create(entries)));

        Assert.Contains(expected, Assert.Single(Logged).Message);
        // No half-loaded package may stay registered.
        Assert.Empty(Package.Loaded);
    }

    [Fact]
    public void DamagedBytesLoadOrLogOneLine()
    {
        // The fixed seed makes a failing round come up again in the next run.
        var (file, chance) = (Rich().ToBytes(), new Random(1));
        var entries = Unzip(file);
        // Works on a copy, since file and entries are used again in later rounds. The bytes must
        // not be empty, as one of them is replaced.
        byte[] Damage(byte[] bytes)
        {
            byte[] damaged = [.. bytes];
            // Half of the changes put in a digit. Inside a JSON number that stays readable, so the
            // wrong value gets past the parser to the code that uses it.
            damaged[chance.Next(bytes.Length)] = chance.Next(2) == 0 ? (byte)chance.Next(256) : (byte)chance.Next('0', '9' + 1);
            // One in eight results is also cut short, possibly to nothing.
            return chance.Next(8) == 0 ? damaged[..chance.Next(bytes.Length)] : damaged;
        }

        for (var round = 0; round < 3000; round++)
        {
            // Damage to the archive rarely gets past unzipping, so every other round spoils one entry of a sound archive.
            var victim = entries[chance.Next(entries.Count)].Name;
            var package = Package.Load(round % 2 == 0
                ? Damage(file)
                : RepeatableZip.Create(entries.Select(entry => entry.Name == victim ? (victim, Damage(entry.Bytes)) : entry)));

            // Damage may go unnoticed, and then nothing may be logged; a refusal logs exactly one
            // error.
            Assert.Equal(package is null ? [LogLevel.Error] : [], Logged.Select(entry => entry.Level));
            package?.Get<SceneObject>("Root")?.CopyDormant();
            package?.Unload(withAssets: true);
            // Each round is judged by its own entries, without those that copying a damaged
            // template left behind.
            Logged.Clear();
        }
    }

    [Fact]
    public void ABindingInAChangedPackageReachesOnlyPublicMembersOfItsTargetsOwnClass()
    {
        // A dormant root keeps the animation and the components from running before the loaded
        // copy wakes.
        var root = SceneObject.Dormant("Root").With(new Gadget());
        var listener = root.Add(new Listener());
        // An animation's events call by name as well.
        var clip = new AnimationClip { Length = 0.2f, Events = [new() { Method = nameof(Listener.Note), Text = "clip" }] };
        clip.Events.AddRange([new() { Method = "Overhear", Text = "clip" }, new() { Method = nameof(Component.DestroyNow) }]);
        root.Add(Animator.Of(clip));
        var rung = root.Get<Gadget>()!.Rung;
        rung.Bind(listener, nameof(Listener.Hear));
        rung.Bind(listener, "set_Volume");
        // One is private, one static, and one public but declared in the base class Component.
        string[] outOfReach = ["Overhear", nameof(Listener.Shout), nameof(Component.DestroyNow)];
        Assert.Throws<ArgumentException>(() => rung.Bind(listener, outOfReach[0]));

        // What no author may bind, a changed copy of the package asks for all the same, with a text of its choosing.
        foreach (var method in outOfReach)
            rung.Bind(listener, nameof(Listener.Hear), method);
        // The text given to Bind marks the binding: where Hear goes with the text Shout, the
        // method becomes Shout too. The plain Hear binding has no such text and stays as it is.
        string Redirect(string json) => outOfReach.Aggregate(json, (text, method) =>
            text.Replace($"\"Method\":\"Hear\",\"Number\":null,\"Text\":\"{method}\"", $"\"Method\":\"{method}\",\"Number\":null,\"Text\":\"{method}\""));
        var file = NewPackage().Add(root).ToBytes();
        var changed = RepeatableZip.Create(Unzip(file).Select(entry => (entry.Name, Encoding.UTF8.GetBytes(Redirect(Encoding.UTF8.GetString(entry.Bytes))))));

        var copy = Package.Load(changed)!.Get<SceneObject>("Root")!.Copy();
        copy.Get<Gadget>()!.Rung.Raise(3);
        Frames(30);

        // Hear has no fixed argument and receives the 3 that was raised. Finding the listener also
        // shows that DestroyNow did not run.
        Assert.Equal(["public 3", "note clip"], copy.Get<Listener>()?.Heard);
        Assert.Equal((0, 3), (Listener.Shouts, copy.Get<Listener>()!.Volume));
        // The three redirected bindings are refused one by one, and the next line counts the two
        // refused animation events. The allowed calls beside them still go through.
        Assert.Equal(3, Logged.Count(entry => entry.Level == LogLevel.Error && entry.Message.Contains("no public method")));
        Assert.Equal(2, Logged.Count(entry => entry.Level == LogLevel.Error && entry.Message.Contains("answers the animation")));
    }

    [Fact]
    public void SignatureHoldsForItsKeyItsStatementAndItsExactBytesAlone()
    {
        var (signer, stranger) = (PackageSigner.Create(), PackageSigner.Create());
        var writer = NewPackage().Add("code", new TextAsset("trusted"));
        var identity = new PackageIdentity("lab/1001", writer.Name, 1_767_000_000);
        var file = signer.Sign(writer, identity);
        // Two unusable keys come before the right one, so a malformed key must not end the search.
        // Bytes that do not load count as not signed.
        bool IsTrusted(byte[] bytes) => Package.Load(bytes)?.SignedAs("no key", "AAAA", signer.PublicKey) is not null;

        Assert.Equal(identity, Package.Load(file)!.SignedAs(signer.PublicKey));
        // In order: no signature, another signer's, one byte added behind, one added in front, and
        // the last byte cut off.
        Assert.DoesNotContain([writer.ToBytes(), stranger.Sign(writer, identity), [.. file, 0], [0, .. file], file[..^1]], IsTrusted);
        for (var at = 0; at < file.Length; at++)
        {
            byte[] changed = [.. file];
            // Flips one bit, which in ASCII letters changes only the case, so a comparison that
            // ignored case would be caught as well.
            changed[at] ^= 0x20;
            Assert.False(IsTrusted(changed), $"Byte {at} is not covered.");
        }
        // The identity has to name the same file as the writer it is signed with.
        Assert.Throws<ArgumentException>(() => signer.Sign(writer, new PackageIdentity("lab/1001", "other.assetbundle", 1)));
    }

    private static PackageWriter Rich()
    {
        var picture = new Texture(2, 1, [1, 2, 3, 4, 250, 251, 252, 255]) { Repeats = true };
        var material = new Material { Shading = Shading.Glass, Color = Color.Red, MainTexture = picture };
        var sound = new AudioClip(1, 8000, [0, -0.5f]);
        var recipe = new Recipe
        {
            Name = "配方",
            Ingredients = [Gadget.Quad(), Gadget.Quad(), material, sound, new TextAsset("\uFEFF文本")],
        };
        recipe.Next = new Recipe { Next = recipe };
        return NewPackage().Add(recipe).Add(Gadget.Sample());
    }

    private static List<(string Name, byte[] Bytes)> Unzip(byte[] file)
    {
        using var zip = new ZipArchive(new MemoryStream(file));
        // The collection expression reads all entries before the archive is closed, and keeps
        // their order for the rebuilt archive.
        return [.. zip.Entries.Select(entry => (entry.FullName, new BinaryReader(entry.Open()).ReadBytes((int)entry.Length)))];
    }
}

/// <summary>Has a method and a property that a binding may call, and methods that it may not.</summary>
public sealed class Listener : Component
{
    /// <summary>
    /// Shared by all listeners, because Shout is static and has no instance to record the call in.
    /// </summary>
    public static int Shouts { get; private set; }

    public List<string> Heard { get; } = [];

    public int Volume { get; set; }

    public static void Shout(string text) => Shouts++;

    public void Hear(int number) => Heard.Add($"public {number}");

    public void Note(string text) => Heard.Add($"note {text}");

    private void Overhear(string text) => Heard.Add($"private {text}");
}
