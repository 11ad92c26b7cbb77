/*
 * Turns a press on the jar into a cupcake for one customer. Tap picks the longest waiter, resets
 * their wait, sends a cake flying from the pressed point, then lowers and saves the count. The
 * count lives in the game session and is reloaded from the preferences in Awake.
 */
using System.Numerics;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>The cupcake jar: a press gives the customer who has waited longest a cupcake, and their patience back.</summary>
public sealed class CupCake : Behaviour, IPointerDownHandler
{
    public const int StartingCount = 5;
    /// <summary>The jar keeps serving while the count runs negative, down to this.</summary>
    public const int Floor = -999;

    public Text? textNumber;
    public static ref int numberCupCake => ref GameSession.Current.Kitchen.numberCupCake;

    protected override void Awake()
    {
        numberCupCake = PrefsX.GetInt(PrefKeys.NumberCupCake, StartingCount);
        ShowCount();
    }

    public void OnPointerDown(PointerEventData e) => Tap(e.Position);

    public void Tap(Vector2 screenPosition)
    {
        if (numberCupCake < Floor) return;
        var customer = LongestWaiting();
        // _timeLeft grows as a customer waits, so zero means there is no patience to give back and
        // no cupcake is spent.
        if (customer == null || customer._timeLeft <= 0f) return;
        Log.Info("min=" + customer._timeLeft);
        customer._timeLeft = 0f;

        // Only the flying cake depends on the art; without a template the customer is still served
        // and the count still drops.
        var template = KitchenArt.Data?._orderEffect.FoodCupCake;
        if (template != null)
        {
            var cake = Instantiate(template, Transform);
            cake.Transform.Position = Camera.Main.ScreenToWorldPoint(new Vector3(screenPosition, 0f)) with { Z = 0f };
            var flight = cake.GetComponent<MoveFoodCupCake>();
            if (flight != null) flight._target = customer.Transform;
        }
        customer.cupcakeEat();
        // Must come before updateCake, which stores and shows whatever the count is then.
        numberCupCake -= 1;
        updateCake();
    }

    /// <summary>Every customer present, served ones included; the first of equal waits wins.</summary>
    private static PlayerController? LongestWaiting()
    {
        PlayerController? best = null;
        foreach (var tag in (ReadOnlySpan<string>)[PlayerController.TagWaiting, PlayerController.TagServed])
            foreach (var go in GameObject.FindGameObjectsWithTag(tag))
            {
                var pc = go.GetComponent<PlayerController>();
                // With waits of 3, 8 and 8 the second customer is kept, as an equal wait does not
                // replace the best.
                if (pc != null && (best == null || pc._timeLeft > best._timeLeft)) best = pc;
            }
        return best;
    }

    public void updateCake()
    {
        GameRuntime.Current.Prefs.SetInt(PrefKeys.NumberCupCake, numberCupCake);
        ShowCount();
    }

    private void ShowCount()
    {
        if (textNumber != null) textNumber.Value = numberCupCake.ToString();
    }
}
