/*
 * Fixes how the two table readers treat untidy input. CSVReader splits comma-separated text and
 * hands over each line with its index; GConfigDataTable fills typed records from tab-separated
 * text and finds them through an index built beforehand.
 */
namespace Chimerush.Tests;

public class TableReaderTests
{
    /// <summary>
    /// A blank line keeps its index but has no fields. A comma at the end of a line adds an empty
    /// field, at the end of the text it does not, and a line whose quote is never closed is
    /// dropped.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("a,b\r\n\nc,d", "0[a|b] 1[] 2[c|d]")]
    [InlineData("a,\nb,", "0[a|] 1[b]")]
    [InlineData("x,\"a,\nb\",y\n", "0[x|a,\nb|y]")]
    [InlineData("\"say \"\"hi\"\"\"", "0[say \"hi\"]")]
    [InlineData("a\"b,c\"d", "0[ab,cd]")]
    [InlineData("a\n\"open\n", "0[a]")]
    [InlineData("a,b\nc,\"d\"\r", "0[a|b] 1[c|d]")]
    public void CommaSeparatedTextIsSplit(string text, string expected)
    {
        List<string> lines = [];
        CSVReader.LoadFromString(text, (index, fields) => lines.Add($"{index}[{string.Join('|', fields)}]"));
        Assert.Equal(expected, string.Join(' ', lines));
    }

    [Fact]
    public void ATypedTableIsLookedUpByItsIndexes()
    {
        var table = new GConfigDataTable<Pair>();
        Assert.True(table.AppendConfigFromData("key\tvalue\r\n1\t0.5\r\n\r\n// a note\n2\t1.25\n2\t9"));
        Assert.Equal("Index not found 1: key", Assert.Throws<ArgumentException>(() => table.FindRecordByIndex("key", 2)).Message);

        // A lookup throws until the index of that field has been built.
        table.RebuildIndexField<int>("key");
        Assert.Equal(3, table.count);
        // Two records have key 2, and the first of them wins. The blank line and the note are not
        // counted above.
        Assert.Equal(1.25f, table.FindRecordByIndex("key", 2)!.value);
        Assert.Null(table.FindRecordByIndex("key", 3));
    }

    /// <summary>
    /// A missing column or a number such as 1,5 fails the load, and the good row before it is
    /// discarded too. The comma is refused even though the suite runs under a decimal comma.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("head\n1\t1\n2")]
    [InlineData("head\n1\t1\n2\t1,5")]
    public void OneBadLineFailsTheWholeTable(string text)
    {
        var table = new GConfigDataTable<Pair>();
        Assert.False(table.AppendConfigFromData(text));
        Assert.Empty(table);
    }

    private sealed class Pair
    {
        /// <summary>
        /// Starting at -1 makes a field that was never read stand out from one read as 0.
        /// </summary>
        public int key = -1;
        public float value = -1;
    }
}
