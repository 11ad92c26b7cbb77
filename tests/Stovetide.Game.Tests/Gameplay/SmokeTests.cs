/*
 * Runs level one for 30 simulated seconds and prints each customer's place, target and order state
 * every 2.5 s; it passes as long as nothing throws.
 */
using Stovetide.Engine;
namespace Stovetide.Game.Tests.Gameplay;
public class SmokeTests
{
    [Fact]
    public void Smoke()
    {
        using var s = new LevelScene(1);
        for (int k = 0; k < 12; k++)
        {
            s.Run(2.5f);
            Console.WriteLine($"t={2.5*(k+1)} " + string.Join(" | ", s.Customers.Select(c => $"{c.Name} x={c.Transform.LocalPosition.X:0} tgt={c._target.Position.X*153.6:0} ord={c.isOrder} leave={c.hideOrderBanner}")));
        }
    }
}
