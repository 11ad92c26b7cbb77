/*
 * Plays level one for fifteen simulated seconds under six random seeds, then searches the
 * background's direct children for a customer who has ordered and whose order banner is not
 * hidden.
 */
namespace Stovetide.Game.Tests.Gameplay;

/// <summary>A new player is not left looking at an empty counter.</summary>
public class FirstCustomerTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void Fifteen_seconds_into_level_one_a_customer_waits_at_the_counter_with_an_order(int seed)
    {
        // With no setup, the level's own loaded arrival times apply, not Quick's.
        using var s = new LevelScene(1, null, seed);
        s.Run(15f);
        var room = s.Manage.Background.Transform;
        bool waiting = false;
        for (int i = 0; i < room.ChildCount; i++)
            if (room.GetChild(i).GameObject.GetComponent<PlayerController>() is { isOrder: true, hideOrderBanner: false }) waiting = true;
        Assert.True(waiting);
    }
}
