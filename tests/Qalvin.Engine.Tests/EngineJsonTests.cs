/*
 * Pins down the JSON that the engine writes and what it accepts back. Sample covers the ordinary
 * form, with properties before fields; Posed covers the field form, which leaves properties out.
 * Further tests feed in malformed text, random strings and a list that contains itself, and check
 * that a type from a collectible assembly can still be unloaded after being read and written.
 */
using System.Globalization;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Serialization;
using CsCheck;
using Qalvin.Engine.Data;

namespace Qalvin.Engine.Tests;

public sealed class EngineJsonTests
{
    private enum Size { Small, Large }

    [Fact]
    public void WritesPropertiesThenFieldsInAnyCulture()
    {
        var culture = CultureInfo.CurrentCulture;
        // A comma as decimal separator would turn 0.1 into broken JSON if writing or reading
        // followed the culture.
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = "," } };
        var sample = new Sample { name = "烧\"杯\"<b>\n", mass = 0.1f, Size = Size.Large, marks = { [9] = [true], [2] = [] } };
        var (escaped, readable) = (Json.Write(sample), Json.WriteReadable(sample));
        var mass = Json.Read<Sample>(escaped)?.mass;
        // Put back before the asserts, so that a failing one does not leave the comma to other
        // tests.
        CultureInfo.CurrentCulture = culture;

        // Enums are written as numbers and dictionary entries in the order added, 9 before 2. The
        // ignored field and the delegate are absent.
        const string Expected =
            """{"Size":1,"Count":2,"name":"烧\"杯\"<b>\n","note":null,"mass":0.1,"marks":{"9":[true],"2":[]}}""";
        Assert.Equal(Expected, readable);
        // The escaped form differs only in its non-ASCII characters.
        Assert.Equal(Expected.Replace("烧", @"\u70E7").Replace("杯", @"\u676F"), escaped);
        Assert.Equal(0.1f, mass);
    }

    [Fact]
    public void ReadsOnlyWhatItMay()
    {
        // Names match by case, so "Name" is passed over. A null leaves the default "flask", the
        // number 7 becomes text, and mass keeps its 2. Count has no setter and stays 0 with marks
        // empty.
        var read =
            Json.Read<Sample>("""{"Name":"x","name":null,"note":7,"Count":5,"local":1,"Changed":1,"other":[{}],"Size":1}""");

        Assert.NotNull(read);
        Assert.Equal(("flask", "7", 2f, 0, 0, Size.Large), (read.name, read.note, read.mass, read.Count, read.local, read.Size));
    }

    /// <summary>
    /// TryRead must return false rather than throw, for broken text, for "null" and for well-formed
    /// JSON of the wrong shape, such as a number beyond int or a key that is no number.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("<html>502</html>")]
    [InlineData("[]")]
    [InlineData("""{"name":"cut""")]
    [InlineData("""{"name":{}}""")]
    [InlineData("""{"name":"\ud800"}""")]
    [InlineData("""{"mass":"heavy"}""")]
    [InlineData("""{"Size":99999999999}""")]
    [InlineData("""{"marks":{"x":[]}}""")]
    [InlineData("""{"marks":{"1":[1]}}""")]
    public void RefusesWhatDoesNotFit(string text) => Assert.False(Json.TryRead<Sample>(text, out _));

    /// <summary>
    /// Both ranges leave out surrogates, so every generated string is valid text. The escaped form
    /// is read by the standard serializer as an independent check.
    /// </summary>
    [Fact]
    public void AnyTextSurvivesBothForms() =>
        Gen.String[Gen.OneOf(Gen.Char['\0', '\u00FF'], Gen.Char['\u2000', '\u9FFF'])].Sample(text =>
            JsonSerializer.Deserialize<string>(Json.Write(text)) == text && Json.Read<string>(Json.WriteReadable(text)) == text);

    [Fact]
    public void FieldFormStoresPosesWithTheBaseFirst()
    {
        const string Stored =
            """{"id":12,"at":{"x":1,"y":2,"z":3},"turn":{"x":0,"y":0,"z":0,"w":1},"tint":{"r":1,"g":0,"b":0,"a":1}}""";

        Assert.Equal(Stored,
            Json.WriteFields(new Posed { id = 12, at = new(1, 2, 3), turn = Quaternion.Identity, tint = Color.Red }));
        Assert.Equal(Stored, Json.WriteFields(Json.ReadFields<Posed>(Stored)));
    }

    [Fact]
    public void AValueThatContainsItselfIsAnErrorAndNoCrash()
    {
        var list = new List<object>();
        list.Add(list);
        // Unbounded recursion would overflow the stack, which ends the process and cannot be
        // caught.
        Assert.Throws<JsonException>(() => Json.Write(list));
    }

    [Fact]
    public void KeepsNoScriptTypeAlive()
    {
        var type = MapCollectibleType();
        // Unloading a collectible assembly can take several collections, so it tries up to 20
        // times and stops once the type is gone.
        for (var round = 0; round < 20 && type.IsAlive; round++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        Assert.False(type.IsAlive);
    }

    /// <summary>
    /// Must not be inlined: the builder and type locals would then live in the test's own frame and
    /// could keep the type alive.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference MapCollectibleType()
    {
        var builder = AssemblyBuilder.DefineDynamicAssembly(new AssemblyName("Script"), AssemblyBuilderAccess.RunAndCollect)
            .DefineDynamicModule("Script").DefineType("Record", TypeAttributes.Public);
        builder.DefineField("text", typeof(string), FieldAttributes.Public);
        var type = builder.CreateType();
        const string Text = """[{"text":"a"}]""";
        // Makes the serializer handle the script type inside a list, so anything it caches for
        // either could hold the type.
        Assert.Equal(Text, Json.Write(Json.Read(Text, typeof(List<>).MakeGenericType(type))));
        return new WeakReference(type);
    }

    public class Identified
    {
        public int id;
    }

    public sealed class Posed : Identified
    {
        public Vector3 at;
        public Quaternion turn;
        public Color tint;

        /// <summary>
        /// Absent from the expected text, which shows that the field form skips properties.
        /// </summary>
        public int NoField { get; set; }
    }

    private sealed class Sample
    {
        public string name = "flask";
        public string? note = null;
        public float mass = 2;
        public Dictionary<int, bool[]> marks = [];
        [JsonIgnore] public int local = 0;
        public Action? Changed = null;

        public Size Size { get; set; }

        public int Count => marks.Count;
    }
}
