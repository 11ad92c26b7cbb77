using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>The order inside a customer's banner: one picture per slot, ticked off as items are served.</summary>
public sealed class MenuOrder : Behaviour
{
    public Image[] listFood = [];

    /// <summary>Ticks slot <paramref name="id"/> off: a tick pops up and shrinks away.</summary>
    public void SetDone(int id)
    {
        if (listFood.Length == 0 || id < 0 || id >= listFood.Length) return;
        var img = listFood[id];
        img.Sprite = DataManager.instance!.data._order.done_order;
        img.SetNativeSize();
        var tick = img.GameObject;
        Tween.Scale(tick, 1.2f, 0.4f).Ease(Ease.InBack)
            .Then(Tween.Scale(tick, 0f, 1.5f).Ease(Ease.InBack))
            .OnComplete(static o => ((GameObject)o).SetActive(false), tick);
    }
}
