/*
 * Checks that parking an object makes it and its children look destroyed, stops what they had
 * running, and lets the same instances be used again under another parent. A behaviour with a
 * routine and a delayed call counts its own callbacks, so the test can tell a halted life from a
 * restarted one. The order matters: work is left pending, the object is parked, frames pass, and
 * only then is it unparked and activated.
 */
using System.Collections;
using System.Numerics;
using Stovetide.Engine;

namespace Stovetide.Engine.Tests.Core;

public class ParkingTests
{
    private sealed class Flight : Behaviour
    {
        public int Starts, Enables, Disables, Ticks, Pings;
        protected internal override void OnEnable() => Enables++;
        protected internal override void OnDisable() => Disables++;
        protected internal override void Start()
        {
            Starts++;
            StartCoroutine(Tick());
            // Still pending when the object is parked, as only one frame has run by then.
            Invoke(Ping, 0.5f);
        }

        private void Ping() => Pings++;

        private IEnumerator Tick()
        {
            while (true)
            {
                Ticks++;
                yield return null;
            }
        }
    }

    [Fact]
    public void A_parked_object_is_gone_with_all_it_had_going_and_comes_back_as_new_under_its_next_parent()
    {
        using var t = new TestRuntime();
        var room = new GameObject("room");
        var dish = new GameObject("dish", room.Transform);
        var hop = new GameObject("hop", dish.Transform);
        hop.AddComponent<Image>();
        var flight = dish.AddComponent<Flight>();
        t.Step();
        Tween.Scale(dish, 3f, 1f);
        // Leaves a tween and a timed destroy open, both of which would show later if parking did
        // not cancel them.
        EngineObject.Destroy(dish, 0.5f);
        t.Step();
        var scale = dish.Transform.LocalScale;

        dish.Park();
        Assert.True(dish.IsDestroyed && flight.IsDestroyed && hop.IsDestroyed && hop.Transform.IsDestroyed);
        Assert.True(dish.IsParked);
        Assert.Equal(0, room.Transform.ChildCount);
        Assert.Null(GameObject.Find("hop"));
        Assert.DoesNotContain(dish, SceneManager.GetActiveScene().GetRootGameObjects());
        int ticks = flight.Ticks;
        t.Frames(60);
        // Sixty frames outlast the half-second call, so zero pings means it was dropped, not
        // merely late. Parking itself accounts for the one disable.
        Assert.Equal((ticks, 0, 1), (flight.Ticks, flight.Pings, flight.Disables));
        Assert.Equal(scale, dish.Transform.LocalScale);

        var table = new GameObject("table");
        dish.Unpark(table.Transform);
        Assert.False(dish.IsDestroyed || flight.IsDestroyed || hop.IsDestroyed || dish.IsParked);
        Assert.Same(table.Transform, dish.Transform.Parent);
        Assert.False(dish.ActiveSelf);
        // Unpark hands the object back inactive; this call begins the new life.
        dish.SetActive(true);
        t.Frames(60);

        // A new life: enabled and started again, its routine and call running, and the destroy asked before it was parked forgotten.
        Assert.Equal((2, 2), (flight.Enables, flight.Starts));
        Assert.True(flight.Ticks > ticks);
        // One ping in total: the first life's call never fired, the one made by the second Start
        // did.
        Assert.Equal(1, flight.Pings);
        Assert.False(dish.IsDestroyed);
        Assert.Same(hop, GameObject.Find("hop"));
    }
}
