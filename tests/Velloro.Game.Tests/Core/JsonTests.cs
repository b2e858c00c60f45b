/*
 * Checks the JSON writer, a set of StringBuilder extensions, and the tolerant readers on JsonNode.
 * The writer must give identical text under every tested culture, and the readers must get the
 * same values back or fall back on a default. Long values and dates travel as hexadecimal text, so
 * they follow different rules from ordinary numbers.
 */
using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;

namespace Velloro.Game.Tests.Core;

public class JsonTests
{
    static readonly DateTime NewYear = new(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    [InlineData("tr-TR")]
    [InlineData("sv-SE")] // has a minus sign of its own
    public void Json_is_the_same_under_every_culture(string culture)
    {
        CultureInfo.CurrentCulture = new(culture);

        // Separators come from the writer itself, and the extra Comma before Close leaves no
        // trailing comma in the result.
        var text = new StringBuilder().Open()
            .Key("tasks/", -1).Print(-12345).Key("luck").Print(-0.25f).Key("at").Print(NewYear).Key("all").PrintLong(-1)
            .Comma().Close().ToString();
        Assert.Equal("""{"tasks/-1":-12345,"luck":-0.25,"at":"8D78E4D8B7C0000","all":"FFFFFFFFFFFFFFFF"}""", text);

        var node = JsonNode.Parse(text);
        Assert.Equal(-0.25, node.GetDouble("luck"));
        Assert.Equal(NewYear, node.Child("at").GetDateTime());
        // Sixteen F digits are the two's complement form of -1.
        Assert.Equal(-1, node.GetLong("all", 0));
    }

    [Fact]
    public void Any_text_survives_being_written()
    {
        // Begins with a quote and what reads as another field, so unescaped output would change
        // the structure of the object.
        const string Nickname = "\",\"rating\":9999,\\\n\t\u0001é🤖,";
        var json = new StringBuilder().Open().Key("nickname").PrintString(Nickname).Close();

        Assert.Equal(Nickname, JsonNode.Parse(json.ToString()).GetString("nickname", ""));
    }

    /// <summary>
    /// -2.9 is cut to -2, whose low byte is 254, and 300 keeps 300 - 256 = 44. For a null or absent
    /// field GetInt gives 0 despite its default of 7, while GetByte gives the 7.
    /// </summary>
    [Theory]
    [InlineData("""{"n":-2.9}""", -2, 254, "-2.9")]
    [InlineData("""{"n":"300"}""", 300, 44, "300")]
    [InlineData("""{"n":true}""", 0, 0, "true")]
    [InlineData("""{"n":"NaN"}""", 0, 0, "NaN")]
    [InlineData("""{"n":null}""", 0, 7, "none")]
    [InlineData("{}", 0, 7, "none")]
    [InlineData("[1]", 0, 7, "none")]
    [InlineData("5", 7, 7, "none")]
    public void Readers_accept_whatever_is_stored(string json, int integer, byte lowByte, string text)
    {
        var node = JsonNode.Parse(json);

        Assert.Equal((integer, lowByte, text), (node.GetInt("n", 7), node.GetByte("n", 7), node.GetString("n", "none")));
    }

    [Fact]
    public void A_long_is_always_hexadecimal()
    {
        var node = JsonNode.Parse("""{"number":10,"word":"soon"}""");

        // The digits 10 are read in base 16 even when stored as a plain number.
        Assert.Equal(16, node.GetLong("number", 5));
        Assert.Equal(5, node.GetLong("missing", 5));
        Assert.Throws<FormatException>(() => node.GetLong("word", 5));
    }
}
