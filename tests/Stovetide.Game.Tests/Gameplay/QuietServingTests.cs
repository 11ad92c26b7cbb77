using Stovetide.Engine;

namespace Stovetide.Game.Tests.Gameplay;

public class QuietServingTests
{
    /// <summary>
    /// A tap on a served burger is queued as the pointer's is and handled inside the next frame; that frame and the
    /// second that follows (the dish's flight and arrival, the customer's reaction, the plate's pop) allocate nothing
    /// once the level has served a couple of dishes. The order is topped up so the customer never finishes it.
    /// </summary>
    [Fact]
    public void A_serving_tap_inside_a_level_frame_and_what_it_sets_going_allocate_nothing_after_warm_up()
    {
        using var s = new LevelScene(2, () => { LevelScene.Quick(); GameSetting.CUS_NUM = 1; });
        var c = s.WaitForOrder();
        var plate = s.Manage.ListDish_Bugger[0].GetComponent<DragOderFood>()!;

        long ServeOnce()
        {
            c.idFood = [1, 1, 0];
            plate.idFood = 1;
            s.Test.Runtime.Events.QueueTap(plate.GameObject);
            long before = GC.GetAllocatedBytesForCurrentThread();
            s.Run(1f);
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.Equal(0, plate.idFood);
            Assert.Equal([0, 1, 0], c.idFood);
            return bytes;
        }

        ServeOnce();
        ServeOnce();
        Assert.Equal(0, ServeOnce());
    }
}
