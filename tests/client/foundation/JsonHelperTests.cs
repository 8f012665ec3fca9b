/*
 * Checks the JSON helpers: JsonCheck, which judges a text and splits an array into objects, and
 * JsonObject, which builds a body. The expected values pin down where they differ from strict
 * JSON.
 */
using Velmoro.Client;

namespace Velmoro.Tests;

public sealed class JsonHelperTests
{
    /// <summary>
    /// A trailing comma in an object, bare words and single quotes pass. A trailing comma in an
    /// array, a digit in a bare key and an unclosed string or bracket do not.
    /// </summary>
    [Theory]
    [InlineData("{}", true)]
    [InlineData("[]", true)]
    [InlineData("""{"code":0,"data":{"list":[{"a":1},{"b":[1,2]}],"none":[],"ok":true},"message":"a, {b}: [c]"}""", true)]
    [InlineData("""{"nested":"{\"a\":1}","path":"c:\\"}""", true)]
    [InlineData("{\n  \"a\" : -1.5,\n  \"b\" : null\n}", true)]
    [InlineData("""{"a":1,}""", true)]
    [InlineData("{ab:1}", true)]
    [InlineData("{'a':'b'}", true)]
    [InlineData("[1,]", false)]
    [InlineData("{a1:1}", false)]
    [InlineData("""{"a"::1}""", false)]
    [InlineData("""{"a":"b\"}""", false)]
    [InlineData("""{"a":[1,2}""", false)]
    [InlineData("""{"a":{"b":1}""", false)]
    [InlineData("<html>{}", false)]
    [InlineData("{", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void TheCheckIsLenientButRejectsWhatIsCutShort(string? text, bool accepted) =>
        Assert.Equal(accepted, JsonCheck.IsJson(text));

    /// <summary>
    /// A stack overflow would end the whole test process, not just fail this test.
    /// </summary>
    [Fact]
    public void EndlessNestingIsRejectedWithoutExhaustingTheStack() =>
        Assert.False(JsonCheck.IsJson(string.Concat(Enumerable.Repeat("""{"a":""", 200_000))));

    [Fact]
    public void SplitTakesNestedValuesWhole()
    {
        var objects = JsonCheck.Split("""[{"a":1,"b":{"c":[2]},"d":null,"e":"null"},{"A":"x, y"}]""");

        // A null becomes an empty string, while the quoted word stays "null".
        Assert.Equal(["1", """{"c":[2]}""", "", "null"], objects[0].Values);
        Assert.Equal("x, y", objects[1]["a"]);
    }

    [Fact]
    public void ABodyKeepsItsOrderAndTellsRealsFromIntegers()
    {
        var body = new JsonObject();
        // Encoding "a" again replaces its value but keeps its first place.
        body.encode("a", "first");
        body.encode("b", 5f);
        body.encode("a", 5);
        body.encode("c", "蘑菇\"");
        // The list is written as a string; its null and plain object are left out, and 'a' becomes
        // 97.
        body.encode("d", new List<object?> { 1, 2f, null, 'a', new(), "x" });

        Assert.Equal("""{"a":5,"b":5.0,"c":"蘑菇\"","d":"[1,2.0,97,\"x\"]"}""", body.getJsonString());
    }
}
