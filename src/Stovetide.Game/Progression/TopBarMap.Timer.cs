using System.Globalization;
using Stovetide.Engine;

namespace Stovetide.Game;

// The heart regeneration countdown, the catch-up for time spent outside the game, and the local notifications.
public partial class TopBarMap
{
    public const string NotificationOneLife = "Yes! You have a life. Customers are waiting.";
    public const string NotificationFull = "Lives are Full. Time to Cook!!";

    private int _countdownShown = -1;

    /// <summary>
    /// One frame of the running period: shows the time left; when it is over and hearts are missing, gives one heart
    /// and ends the period. Whatever ran past the end is not carried into the next period.
    /// </summary>
    public void UpdateTimeHeart()
    {
        var remaining = StoredPeriod.Remaining(PrefKeys.HeartPeriodStart, PrefKeys.HeartPeriodEnd, Hearts.LongestPeriod);
        timeLeft = remaining.TotalSeconds;
        ShowCountdown(txtTimeHeart, StoredPeriod.ShownSeconds(remaining), ref _countdownShown);
        if (Hearts.NotificationDue) CallNotification();
        if (timeLeft <= 0 && !Hearts.IsFull(GameConstan.GetHeart()))
        {
            addHeartActiveTime(1);
            Hearts.EndPeriod();
        }
    }

    /// <summary>
    /// Hearts for the time the game was away, once per run: one per 1800 s (also with the boost's shorter period),
    /// from two on; as many as fit or more fill the hearts. A clock set back gives nothing and takes nothing.
    /// </summary>
    public void CheckPassedTime()
    {
        AdsC.ReadDateOfExit();
        if (string.IsNullOrEmpty(AdsC.DateOfExit)) return;
        double elapsed = AdsC.SecondsSinceExit();
        Log.Info(elapsed.ToString(CultureInfo.InvariantCulture) + "quit");
        if (elapsed > 0)
        {
            double periods = Math.Floor(elapsed / GameConstan.timeCoutHeart);
            int capacity = Hearts.Capacity;
            int n = periods >= capacity ? capacity : (int)periods;
            if (n >= 2)
            {
                if (n < capacity) addHeartActiveTime(n);
                else AdsC.RestoreLifes();
            }
        }
        AdsC.DateOfExit = "";
    }

    /// <summary>Hands the platform one notification per missing heart: one period apart, the last one says the hearts are full.</summary>
    public void CallNotification()
    {
        int hearts = GameConstan.GetHeart();
        int missing = Hearts.Capacity - hearts;
        Log.Info("numberHeartLose == " + missing.ToString(CultureInfo.InvariantCulture));
        int period = Hearts.PeriodMinutes;
        for (int i = 1; i <= missing; i++)
            GameSetting.showLocalNotification(i == missing ? NotificationFull : NotificationOneLife, period * i);
        Hearts.NotificationDue = false;
    }

    // A new text only when the shown second changes.
    internal static void ShowCountdown(Text? text, int seconds, ref int shown)
    {
        if (text == null || seconds == shown) return;
        shown = seconds;
        text.Value = StoredPeriod.Clock(seconds);
    }
}
