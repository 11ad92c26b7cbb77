/*
 * Checks the JSON form of the tables, an object whose list member holds the rows, in both
 * directions through JsonHelper. Reading tolerates missing members but refuses a text without a
 * list of rows.
 */
using System.Text.Json;
using Stovetide.Game;

namespace Stovetide.Game.Tests;

public sealed class JsonHelperTests
{
    [Fact]
    public void An_empty_list_reads_as_no_rows_and_no_rows_write_an_empty_list()
    {
        Assert.Empty(JsonHelper.FromJson<Mission>("{\"list\": []}"));
        Assert.Equal("{\"list\":[]}", JsonHelper.ToJson(Array.Empty<Mission>()));
    }

    [Fact]
    public void Rows_are_written_with_members_named_and_ordered_as_the_fields()
    {
        var row = new TimeInitCus { LEVELS = 4, MAX_TIME = 8, MIN_TIME = 5, THE_LEVEL = 4 };

        Assert.Equal("{\"list\":[{\"LEVELS\":4,\"MAX_TIME\":8,\"MIN_TIME\":5,\"THE_LEVEL\":4}]}", JsonHelper.ToJson([row]));
        Assert.Contains("\n", JsonHelper.ToJson([row], true));
    }

    [Fact]
    public void Text_round_trips_and_a_missing_member_keeps_its_default()
    {
        // The first row has no COINS_REWARD and the second no CONTENT, so they read as 0 and an
        // empty string, not null.
        var rows = JsonHelper.FromJson<Mission>("{\"list\": [{\"NAME\": \"TIPS I\", \"FINISH_RESULT\": 5}, {\"isFinish\": 3}]}");

        Assert.Equal("TIPS I", rows[0].NAME);
        Assert.Equal(5, rows[0].FINISH_RESULT);
        Assert.Equal(0, rows[0].COINS_REWARD);
        Assert.Equal("", rows[1].CONTENT);
        Assert.Equal(JsonHelper.ToJson(rows), JsonHelper.ToJson(JsonHelper.FromJson<Mission>(JsonHelper.ToJson(rows))));
    }

    [Fact]
    public void Member_names_match_exactly()
    {
        // If case were ignored, levels would fill LEVELS with 9 and the later ISFINISH would
        // replace the 3 with 7.
        var row = JsonHelper.FromJson<GamePlay>("{\"list\": [{\"levels\": 9, \"isFinish\": 3, \"ISFINISH\": 7}]}")[0];

        Assert.Equal(0, row.LEVELS);
        Assert.Equal(3, row.isFinish);
    }

    [Theory]
    [InlineData("{}")]
    [InlineData("{\"list\": null}")]
    [InlineData("null")]
    [InlineData("{\"list\": [1]}")]
    public void A_text_without_a_list_of_rows_is_refused(string text)
    {
        // ThrowsAny also accepts types derived from JsonException, which Throws would reject.
        Assert.ThrowsAny<JsonException>(() => JsonHelper.FromJson<Food>(text));
    }
}
