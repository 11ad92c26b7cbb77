using System.Numerics;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// A finished dish flying from the kitchen to the customer it was served to, with a little hop. Its copy comes from the
/// effect pool and sets off in Start, which runs again each time the copy is taken.
/// </summary>
public sealed class MoveOrder : Behaviour
{
    private const float FlightSeconds = 0.5f;
    private const float HopHeight = 0.3f;

    /// <summary>The customer to fly to.</summary>
    public Transform _target;
    /// <summary>The dish's item code.</summary>
    public int idFood;

    protected override void OnEnable()
    {
        var sprite = DishPicture(idFood);
        var img = GetComponent<Image>();
        if (sprite != null && img != null) img.Sprite = sprite;
    }

    /// <summary>The banner picture of a dish code at the player's upgrade level; null keeps the template's own.</summary>
    internal static Sprite? DishPicture(int code)
    {
        var art = DataManager.instance!.data;
        if (GameSetting.Num_Levels > GameConstan.levelRestaurant2 - 1)
        {
            var g = art.listUpgrade_Mode2;
            var steaks = g[GameSetting.m2_MeatUp - 1].steaks;
            var ribs = g[GameSetting.m2_RibMeatUp - 1].ribs;
            return code switch
            {
                >= 1 and <= 4 => steaks[code].order,
                >= 5 and <= 8 => ribs[code - 4].order,
                12 => g[GameSetting.m2_BeerUp - 1].beer.order,
                10 or 11 or 13 => g[GameSetting.m2_BreadUp - 1].bread.order,
                _ => null,
            };
        }
        var b = art.listUpgrade_Mode1;
        return code switch
        {
            >= 1 and <= 5 => b[GameSetting.BurgerUp - 1].burgers[code].order,
            7 => b[GameSetting.HotdogUp - 1].hotdogs[2].order,
            8 => b[GameSetting.SodaUp - 1].soda.order,
            9 => b[GameSetting.FriedUp - 1].fried.order,
            _ => null,
        };
    }

    /// <summary>Moves the dish to its customer while the dish hops inside it; it comes from the effect pool.</summary>
    private Transform? _holder;

    protected override void Start()
    {
        var holder = _holder = EffectPools.Holder(Transform.Parent!, "Parent");
        holder.CanvasPosition = Transform.CanvasPosition;
        if (GameManage.BurgerTutorialRunning) holder.SetAsFirstSibling();
        Transform.SetParent(holder, worldPositionStays: true);
        var me = GameObject;
        Tween.Move(holder, _target.Position, FlightSeconds).OnComplete(static o => ((MoveOrder)o).Arrived(), this);
        Tween.MoveLocalY(me, Transform.LocalPosition.Y + HopHeight * Canvas.UnitsPerWorld, 0.25f).Ease(Ease.OutQuart)
            .Then(Tween.MoveLocalY(me, 0f, 0.25f).Delay(0.25f).Ease(Ease.InCubic));
    }

    /// <summary>The dish is gone from the scene; its copy goes back to the pool for the next serve.</summary>
    private void Arrived()
    {
        var holder = _holder!;
        _holder = null;
        // The waiting copy holds on to no customer.
        _target = null!;
        Transform.SetParent(holder.Parent, worldPositionStays: true);
        EffectPools.Retire(GameObject);
        EffectPools.PutAwayHolder(holder);
    }
}
