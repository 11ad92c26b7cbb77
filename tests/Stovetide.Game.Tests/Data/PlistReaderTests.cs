/*
 * Checks PlistReader.Parse, which turns a property list text into string values by key. One test
 * reads the shipped configuration and holds each key to the form its readers need; the others feed
 * short texts written here. Bad input must come back as an empty result with a warning in the log,
 * not as an exception, and the test runtime collects those log lines.
 */
using Stovetide.Engine;
using Stovetide.Game;

namespace Stovetide.Game.Tests;

public sealed class PlistReaderTests : IDisposable
{
    private readonly GameTestRuntime _rt = new();

    public void Dispose() => _rt.Dispose();

    private static string Shipped => File.ReadAllText(Path.Combine(GameTestRuntime.ContentRoot, "Raw", "Stovetide.plist"));

    [Fact]
    public void The_shipped_configuration_has_every_key_in_the_form_its_readers_expect()
    {
        var config = PlistReader.Parse(Shipped);

        // Zero has to fail as well as text, because a division by it would break the level
        // counting.
        foreach (var key in new[] { "AdsShowEvery", "SPShowEvery", "rateCounter1", "rateCounter2" })
            Assert.True(int.TryParse(config[key], out int n) && n > 0, $"{key} must be a positive whole number: it divides level counts");
        // Zero passes here, unlike the counters above, but a negative or missing amount does not.
        foreach (var key in new[] { "numberGemReward", "numberCoinReward", "numberGemRewardCongRat", "numberCoinRewardCongRat" })
            Assert.True(int.TryParse(config[key], out int n) && n >= 0, $"{key} must be a whole amount");
        foreach (var key in new[] { "AdsOnMenu", "AdsOnPause", "RateSystem" })
            Assert.Contains(config[key], new[] { "ON", "OFF" });
        foreach (var key in new[] { "CanshowCustomPopup", "CanRate_" })
            Assert.Contains(config[key], new[] { "YES", "NO" });
        foreach (var key in new[] { "Version", "custom_popup_name", "custom_popup_text", "custom_popup_url", "rateText", "rateTextStand" })
            Assert.False(string.IsNullOrWhiteSpace(config[key]), key);
        // The rating text repeats the reward amounts in words. If numberGemReward were 5, rateText
        // would have to contain "5 gems", so the amount and the text must be edited together.
        Assert.Contains(config["numberGemReward"] + " gems", config["rateText"]);
        Assert.Contains(config["numberCoinReward"] + " coins", config["rateText"]);
    }

    [Fact]
    public void Values_come_back_in_text_form()
    {
        var config = PlistReader.Parse("""
            <?xml version="1.0" encoding="UTF-8"?>
            <plist version="1.0"><dict>
              <key>count</key><integer>12</integer>
              <key>on</key><true/>
              <key>name</key><string>Grill</string>
            </dict></plist>
            """);

        // Numbers stay text, and a true element becomes YES, the same word the switches in the
        // shipped file use.
        Assert.Equal(("12", "YES", "Grill"), (config["count"], config["on"], config["name"]));
    }

    /// <summary>
    /// The fourth text breaks off after a complete key, and the fifth is well-formed but has an
    /// array at its root. Neither may leave a partial entry behind.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("AdsShowEvery = 3")]
    [InlineData("{\"AdsShowEvery\": \"3\"}")]
    [InlineData("<plist version=\"1.0\"><dict><key>AdsShowEvery</key>")]
    [InlineData("<plist version=\"1.0\"><array><string>3</string></array></plist>")]
    public void A_text_that_is_not_a_dictionary_gives_no_entries_and_a_log_line(string text)
    {
        var config = PlistReader.Parse(text);

        Assert.Empty(config);
        Assert.Contains(_rt.LogLines, l => l.level == LogLevel.Warning && l.text.Contains("Configuration"));
    }
}
