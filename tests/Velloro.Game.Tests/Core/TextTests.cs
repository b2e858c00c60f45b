/*
 * Checks how texts are chosen by device language and how messages and durations are formatted.
 * CurrentUICulture plays the part of the device language. Text lists consult it when Get is
 * called, but the message table is picked in Config.Publish, so a change of language shows there
 * only after publishing again.
 */
using System.Globalization;

namespace Velloro.Game.Tests.Core;

public class TextTests
{
    [Theory]
    [InlineData("en ko", "ko-KR", "1")]
    [InlineData("ko en", "fr-FR", "1")]
    [InlineData("fr de", "ja-JP", "0")]
    [InlineData("", "en-US", "")]
    public void A_translation_falls_back_to_English_and_then_to_the_first(string languages, string device, string chosen)
    {
        CultureInfo.CurrentUICulture = new(device);
        // Splitting an empty string gives one empty entry, which has to go for the last row to
        // test an empty list. Each text holds its own position, so the result tells which one was
        // chosen.
        var codes = languages.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        Text[] texts = [.. codes.Select((code, i) => new Text(code, $"{i}"))];

        Assert.Equal(chosen, texts.Get());
    }

    /// <summary>
    /// 93605 seconds are 1 day, 2 hours and 5 seconds. Leading zero units are dropped, but a zero
    /// between others stays, and seconds are shown even when all is zero.
    /// </summary>
    [Theory]
    [InlineData(26 * 3600 + 5, true, "1d 2h 0m 5s")]
    [InlineData(26 * 3600 + 5, false, "26h 0m 5s")]
    [InlineData(61, true, "1m 1s")]
    [InlineData(0, false, "0s")]
    public void Durations_start_at_their_largest_unit(int seconds, bool useDays, string text) =>
        Assert.Equal(text, TimeSpan.FromSeconds(seconds).ToHMS(useDays));

    [Fact]
    public void The_message_table_follows_the_device_language() => Driver.Play(_ =>
    {
        Config.Instance.scripts = [new(), new() { language = "de", yes = "Ja" }];

        // de-AT finds the "de" table by language alone, while ja-JP has none and gets the English
        // one.
        Assert.Equal(["Ja", "Yes"], new[] { "de-AT", "ja-JP" }.Select(device =>
        {
            CultureInfo.CurrentUICulture = new(device);
            Config.Instance.Publish();
            return Config.Script.yes;
        }));
    });

    [Fact]
    public void Messages_have_their_tokens_filled() => Driver.Play(_ =>
    {
        var texts = Config.Script;
        var product = new ShopPurchaseItem
        {
            name = "Gems",
            image = Config.UI.gemIcon,
            priceType = ResourceType.Advertisement,
            productAmount = 1000,
        };
        var build = new AssembleUnitTask { unitType = new() { name = "PicoB", primaryParts = [], buildTime = 26 * 60 } };

        Assert.Equal("Got 1,000 Gems", texts.PurchaseSuccessTitle(product));
        // The name is still "Gems", so the title has to come from the product type.
        product.productType = ResourceType.SurprisePack;
        Assert.Equal("Purchase Surprise Pack", texts.PurchaseTitle(product));
        Assert.Equal("Use 1,200 gems to finish Build Unit immediately.", texts.TaskInstantFinishMessage(1200, build));
        // The type name PicoB loses its last letter, and 26 hours appear as days, hours and
        // minutes without seconds.
        Assert.StartsWith("Pico's build will finish after 1D 2H 0M.", texts.AssembleUnitStartMessage(build));
        Assert.Equal("Bronze box Opened", texts.NotificationUnlockBoxTitle(new() { box = Config.LockedBoxes[0] }));
        Assert.EndsWith("with Mia.\nLeft time: 30m", texts.AlreadyHaveOperatorMessage(new() { name = "Mia" }, new(0, 30, 9)));
        // The thousands are cut, not rounded: 123,456,789 does not become 123,457K.
        Assert.Equal("123,456K", Utility.ToKCFormatString(123456789, 100000000));
    });
}
