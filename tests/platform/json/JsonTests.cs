/*
 * Checks how Json writes and reads records through their fields, and how JsonTree answers
 * questions about text of unknown shape. Order and its base Header serve as the record, with
 * initial values and properties that make the rules visible. Reading a record gives null for text
 * it cannot use, or a fresh record with ReadOrNew, while a tree gives null or nothing for a
 * missing part and throws only when it is cast.
 */
using System.Text.Json;

namespace Velmoro.Tests;

public class JsonTests
{
    [Fact]
    public void WritesThePublicFieldsOfARecordAndItsBaseAndNoProperties()
    {
        var order = new Order { id = 7, name = "弓 \"a\"", price = 50, parts = [new Part { weight = 1.5 }], Note = "unsent" };

        // The fields of Order come before the id of its base, a whole double keeps its ".0", null
        // is written out, and Note and Length are left out.
        Assert.Equal(
            """{"name":"弓 \"a\"","price":50.0,"paid":false,"parts":[{"weight":1.5}],"extra":null,"id":7}""",
            Json.Write(order));
    }

    [Fact]
    public void ReadingKeepsInitialValuesAndForgivesWhatHasOneMeaning()
    {
        // A null id leaves -1 in place, an object read into a string becomes its own text, and
        // "2.5" becomes a number. Names must match in case, so "Paid" does not set paid. Note is
        // read although it is not written.
        var order = Json.Read<Order>(
            """{"id":null,"name":{"a":"é"},"price":"2.5","parts":[{"weight":3}],"Note":"read","unknown":[1],"Paid":true}""")!;

        Assert.Equal((-1, """{"a":"é"}""", 2.5, false, "read"), (order.id, order.name, order.price, order.paid, order.Note));
        Assert.Equal(3, Assert.Single(order.parts!).weight);
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("{\"id\":1")]
    [InlineData("""{"id":"many"}""")]
    [InlineData("""{"id":3000000000}""")]
    [InlineData("""{"price":"NaN"}""")]
    [InlineData("""{"parts":[null]}""")]
    [InlineData("""{"name":"\ud800"}""")]
    public void AnUnreadableTextGivesNoRecord(string text)
    {
        Assert.Null(Json.Read<Order>(text));
        Assert.Equal(-1, Json.ReadOrNew<Order>(text).id);
    }

    [Fact]
    public void ATreeAnswersNothingForWhatIsMissingOrMistyped()
    {
        var tree = JsonTree.Parse("""{"a":{"n":"12","whole":3.0,"half":0.5,"big":3000000000,"no":null}}""");

        // The text "12" and the number 3.0 are whole and fit an int; 0.5 is not whole, and
        // 3000000000 only fits a long.
        Assert.Equal([12, 3, null, null, null], tree["a"].Members.Select(member => member.Value.Int));
        Assert.Equal(3_000_000_000, tree["a"]["big"].Long);
        Assert.False(tree["a"].Has("no"));
        Assert.Null(tree["a"]["n"]["deeper"].Text);
        Assert.Empty(JsonTree.Parse("<html>")["a"].Items);
        Assert.Throws<JsonException>(() => (long)tree["a"]["absent"]);
    }

    public class Header
    {
        /// <summary>
        /// Differs from the default of int, which shows whether a reader kept the initial value.
        /// </summary>
        public int id = -1;
    }

    public sealed class Order : Header
    {
        public string name = "";
        public double price;
        public bool paid;
        public List<Part>? parts;
        public Part? extra;

        public string Note { get; set; } = "";

        public int Length => name.Length;
    }

    public sealed class Part
    {
        public double weight;
    }
}
