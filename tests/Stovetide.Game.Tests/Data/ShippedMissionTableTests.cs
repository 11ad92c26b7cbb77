/*
 * Holds the shipped mission table to what its texts and flags must carry. The first word of NAME
 * is the kind of thing a mission counts, and the tests both check it against
 * GameConstan.MissionKinds and group by it. Goals, descriptions and rewards must agree with each
 * other, so a change to one column usually needs a change to another.
 */
using System.Text.RegularExpressions;
using Stovetide.Game;
using static Stovetide.Game.Tests.ShippedTables;

namespace Stovetide.Game.Tests;

public sealed class ShippedMissionTableTests
{
    [Fact]
    public void Each_mission_names_what_it_counts_and_how_many()
    {
        Assert.All(Missions, m =>
        {
            string kind = m.NAME.Split(' ')[0];
            Assert.Contains(kind, GameConstan.MissionKinds);
            Assert.True(m.FINISH_RESULT > 0, m.NAME);
            // The word boundaries keep a goal of 5 from being found inside 50.
            Assert.Matches(new Regex($@"\b{m.FINISH_RESULT}\b"), m.CONTENT);
        });
        // This also works the other way round: a kind without a mission fails.
        Assert.Equal(GameConstan.MissionKinds.Order(), Missions.Select(m => m.NAME.Split(' ')[0]).Distinct().Order());
    }

    [Fact]
    public void Titles_and_descriptions_are_unique_because_they_mark_counted_and_claimed_missions()
    {
        Assert.Equal(Missions.Length, Missions.Select(m => m.NAME).Distinct().Count());
        Assert.Equal(Missions.Length, Missions.Select(m => m.CONTENT).Distinct().Count());
    }

    [Fact]
    public void Missions_start_open_and_bigger_goals_pay_more()
    {
        Assert.All(Missions, m =>
        {
            Assert.Equal((0, 0, 0), (m.CUR_RESULT, m.IS_DONE, m.IS_FINISH));
            Assert.True(m.COINS_REWARD > 0, m.NAME);
            // A claim pays the goal's number in gems; the column says so.
            Assert.Equal(m.FINISH_RESULT, m.GEMS_REWARDS);
        });
        foreach (var kind in Missions.GroupBy(m => m.NAME.Split(' ')[0]))
        {
            var byGoal = kind.OrderBy(m => m.FINISH_RESULT).Select(m => m.COINS_REWARD).ToList();
            // Rewards listed by rising goal must already be in order; two goals may pay the same.
            Assert.Equal(byGoal.Order(), byGoal);
        }
    }
}
