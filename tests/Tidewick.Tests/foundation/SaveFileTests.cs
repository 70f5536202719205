/*
 * Pins down the two text and byte forms in which game state is kept: the binary table of DataHash,
 * and the text records that SaveText writes and Global.FloatParseSecure reads. Values are written
 * and compared with fixed bytes or text, then read back, so a change of format shows up even when
 * writer and reader change together.
 */
using System.Text;

namespace Tidewick.Tests;

public sealed class SaveFileTests : BareRuntime
{
    const string Example = "0200000009546f74616c54696d6501000048410b63757272656e745f6d617002084d7949736c616e64";

    [Fact]
    public void A_table_has_the_byte_layout_that_the_cloud_copies_rely_on()
    {
        var table = new DataHash();
        table.set("TotalTime", 12.5f);
        table.set("current_map", "MyIsland");

        Assert.Equal(Example, Convert.ToHexStringLower(table.save().ToArray()));
        // The three extra bytes after the last counted entry must not alter the result: reading
        // stops at the count and ignores what follows.
        Assert.Equal(table.data, DataHash.FromBytes(Convert.FromHexString(Example + "ffee00")).data);
    }

    /// <summary>
    /// Damage ends the reading but keeps what came before it, and it is reported through the log,
    /// not by an exception. A repeated key is no damage: the later value wins, so a=1 followed by
    /// a=2 gives a=2. Empty input is an empty table and logs nothing.
    /// </summary>
    [Theory]
    [InlineData("", "", false)]
    [InlineData("020000", "", true)]
    [InlineData("ffffffff" + "01610001000000", "", true)]
    [InlineData("ffffff7f" + "01610001000000" + "0162000200", "a=1", true)]
    [InlineData("02000000" + "01610001000000" + "01610002000000", "a=2", false)]
    [InlineData("01000000" + "0161070178", "a=x", false)]
    [InlineData("02000000" + "01610001000000" + "ffffffff07", "a=1", true)]
    [InlineData("02000000" + "01610001000000" + "ffffffffffff", "a=1", true)]
    [InlineData("02000000" + "01610001000000" + "ffffffff0f", "a=1", true)]
    public void Odd_or_damaged_bytes_give_the_entries_before_the_damage(string hex, string entries, bool damaged)
    {
        Assert.Equal(entries, string.Join(",", DataHash.FromBytes(Convert.FromHexString(hex)).data.Select(e => $"{e.Key}={e.Value}")));
        Assert.Equal(damaged, Logged.Any(entry => entry.Kind == LogKind.CaughtFault));
    }

    [Fact]
    public void A_record_written_field_by_field_reads_as_one_joined_at_once()
    {
        var text = new StringBuilder();
        var record = new SaveText.RecordWriter(text);
        record.Add(-12);
        record.Add(1234.56789f);
        record.Add(0.1f);
        record.Add(-3e-9f);
        record.Add(true);
        record.Add("Inês");
        record.Add((string?)null);
        record.Add(false);
        record.End();
        // The same writer goes on after End, so the second record must come out as if it had been
        // started afresh.
        record.Add(7);
        record.Add(int.MinValue);
        record.Add(float.MaxValue);
        record.Add(float.NaN);
        record.Add(float.NegativeInfinity);
        record.End();

        Assert.Equal(SaveText.Record(-12, 1234.56789f, 0.1f, -3e-9f, true, "Inês", null, false)
            + SaveText.Record(7, int.MinValue, float.MaxValue, float.NaN, float.NegativeInfinity), text.ToString());
    }

    /// <summary>
    /// Saved decimals use a comma whatever the locale, and only as many digits as the float needs:
    /// a third is written 0,33333334.
    /// </summary>
    [Theory]
    [InlineData(0.1f, "0,1")]
    [InlineData(12.5f, "12,5")]
    [InlineData(1234.5679f, "1234,5679")]
    [InlineData(16.000002f, "16,000002")]
    [InlineData(1f / 3, "0,33333334")]
    [InlineData(-3e-9f, "-3E-09")]
    [InlineData(float.MaxValue, "3,4028235E+38")]
    public void A_saved_decimal_is_the_shortest_text_that_reads_back_to_the_same_float(float number, string text)
    {
        var record = new StringBuilder();
        var writer = new SaveText.RecordWriter(record);
        writer.Add(number);
        writer.End();

        Assert.Equal((text, text + "|"), (SaveText.Number(number), record.ToString()));
        // Comparing the bits leaves no room for a rounding difference that a tolerance would hide.
        Assert.Equal(BitConverter.SingleToInt32Bits(number), BitConverter.SingleToInt32Bits(Global.FloatParseSecure(text)));
    }

    /// <summary>
    /// Comma, point and apostrophe all count as the decimal separator, and spaces around the number
    /// are ignored. Text that is no number, and null, read as 0 instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("1,5", 1.5f)]
    [InlineData(" -1.5 ", -1.5f)]
    [InlineData("1'5", 1.5f)]
    [InlineData("1,234568E+07", 12345680f)]
    [InlineData("fish", 0)]
    [InlineData(null, 0)]
    public void A_saved_number_is_read_whatever_its_separator(string? text, float number) =>
        Assert.Equal(number, Global.FloatParseSecure(text));
}
