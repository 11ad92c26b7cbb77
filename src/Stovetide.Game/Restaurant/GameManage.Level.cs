/*
 * Runs a level from start to verdict. Enabling the component resets the level's counters and
 * starts two timers: InitChar, which reschedules itself as long as customers may still come, and a
 * one-second clock tick. LetCustomerIn picks a free counter position and a look, then spawns the
 * customer. Update calls CheckGameOver, which compares the goal with STAR1 and opens the win, lose
 * or second-chance screen. _StateGame latches the win and second-chance verdicts, and the purchase
 * methods clear it so that play can go on.
 */
using Stovetide.Engine;

namespace Stovetide.Game;

// Level start, the customer spawner, the level clock and the end-of-level check.
public sealed partial class GameManage
{
    /// <summary>
    /// Bounds the first draw of _rand, which later indexes Player directly, so Player must hold at
    /// least this many templates.
    /// </summary>
    private const int MinTemplates = 8;

    protected override void OnEnable() => StartLevel();

    private void StartLevel()
    {
        instance = this;
        UpdateImage();
        PlayerController.hungry = false;
        num_customer = 0;
        GameSetting.Current_Coins = GameSetting.Current_Heart = GameSetting.Current_Gems = 0;
        _rand = Rand.Range(0, MinTemplates);
        SetUpKitchen();
        idListOrder = Rand.Range(0, 4);
        Invoke(InitCharCall, NextArrivalDelay());
        InvokeRepeating(CountDownTimer, 0f, 1f);
        SpendBoosts();
        // Removing first keeps a re-enabled component from being subscribed twice; removing a
        // handler that is not there does nothing.
        GameConstan.MissionCountChanged -= ShowMissionCount;
        GameConstan.MissionCountChanged += ShowMissionCount;
        ShowMissionCount();
        _StateGame = false;
    }

    private static float NextArrivalDelay()
    {
        var bounds = GameSetting.ListTimeCusRandom;
        // With fewer than two bounds the delay is 0, so the next customer is due at once.
        return bounds.Length >= 2 ? Rand.Range(bounds[0], bounds[1]) : 0f;
    }

    private static void SpendBoosts() => Boosts.Spend();

    protected override void Update()
    {
        coutTimeCombo += Time.DeltaTime;
        CheckGameOver();
    }

    private static bool Shown(GameObject? go) => go != null && go.ActiveSelf;

    /// <summary>Lets in at most one customer and, while the level goes on, schedules the next call.</summary>
    // One delegate for every scheduling of the spawner: it retries each second while the counter is full.
    private Action? _initCharCall;
    private Action InitCharCall => _initCharCall ??= InitChar;

    /// <summary>
    /// The chain ends when a call schedules nothing: on a win or lose screen, or once CountCus has
    /// reached CUS_NUM in a counted level. NeedCusbuy resets the count and has to invoke this
    /// again.
    /// </summary>
    public void InitChar()
    {
        if (Shown(_gameWin) || Shown(_gameLose)) return;

        idSpawnpoint = idSpawnpoint + 1 < 2 ? idSpawnpoint + 1 : 0;
        if (TutorialRunning)
        {
            idSpawnpoint = 0;
            idListOrder = 0;
        }

        int type = GameSetting.isFinish;
        bool byCount = LevelTypes.IsCustomerCount(type);
        if ((byCount && CountCus < GameSetting.CUS_NUM) || LevelTypes.IsTimed(type))
        {
            // Asked afresh on every call: a stale yes from a call that only waited would seat two customers on one spot.
            _checkInitCus = false;
            for (int i = 0; i < ListOrders.Length && !_checkInitCus; i++)
                if (!ListOrders[i].GetComponent<ListOrder>()!.checkCus) _checkInitCus = true;

            // A waiting call leaves CountCus alone and asks again in a second. The time offer
            // waits here too, so the chain survives until NeedTimeBuy hides it.
            if (CheckOutInitCustomer() || !_checkInitCus || Shown(_CusBuyTime))
                Invoke(InitCharCall, 1f);
            else
                LetCustomerIn(byCount);
        }

        idSpawnpoint++;
        // The look advances on waiting calls as well, and wraps: with 8 templates, 7 becomes 8 and
        // then 0.
        _rand++;
        if (_rand >= Player.Length) _rand = 0;
    }

    private void LetCustomerIn(bool byCount)
    {
        // Must come before the target is set, because it moves idListOrder to the position it
        // returns.
        var position = FirstFreePosition();
        // The clamp lets a scene with one spawn point work; an empty array would make Math.Clamp
        // throw.
        var spawn = Spawnpoints[Math.Clamp(idSpawnpoint, 0, Spawnpoints.Length - 1)];
        SkipLooksOnScreen();
        var customer = Instantiate(Player[_rand], Background.Transform);
        customer.Transform.LocalPosition = spawn.LocalPosition;
        customer.Transform.SetAsFirstSibling();
        var pc = customer.GetComponent<PlayerController>()!;
        pc._target = ListOrders[idListOrder].Transform;
        // Stored one-based; SkipLooksOnScreen compares it with _rand + 1.
        pc.indexCustomer = _rand + 1;

        Invoke(InitCharCall, NextArrivalDelay());
        CountCus++;
        // Taken from the moment of spawning, so the next call cannot send a second customer here.
        position.checkCus = true;
        if (byCount)
        {
            if (CountCus == GameSetting.CUS_NUM)
            {
                closed?.SetActive(true);
                closee_2?.SetActive(true);
            }
            var bar = TopBar.instance;
            if (bar != null)
            {
                bar.numberCus = GameSetting.CUS_NUM - CountCus;
                bar.txtCUS_NUM.Value = bar.numberCus.ToString();
                bar.updateProcess();
            }
        }
        _checkInitCus = false;
    }

    /// <summary>Moves the template draw on past looks already in the room, so no two customers on screen look alike.</summary>
    private void SkipLooksOnScreen()
    {
        var room = Background.Transform;
        // One full round at most: if each look is already in the room, _rand comes back to its
        // start and a duplicate is accepted.
        for (int tries = 0; tries < Player.Length; tries++)
        {
            bool taken = false;
            for (int i = 0; i < room.ChildCount && !taken; i++)
            {
                var other = room.GetChild(i).GameObject.GetComponent<PlayerController>();
                taken = other != null && !other.IsDestroyed && other.indexCustomer == _rand + 1;
            }
            if (!taken) return;
            _rand = (_rand + 1) % Player.Length;
        }
    }

    /// <summary>
    /// Searches from idListOrder and wraps: with four positions, a start at 3, and 3 and 0 taken,
    /// it returns position 1. The final return is reached only when all are taken, which InitChar
    /// rules out beforehand.
    /// </summary>
    private ListOrder FirstFreePosition()
    {
        for (int n = 0; n < ListOrders.Length; n++)
        {
            var order = ListOrders[idListOrder].GetComponent<ListOrder>()!;
            if (!order.checkCus) return order;
            idListOrder = (idListOrder + 1) % ListOrders.Length;
        }
        return ListOrders[idListOrder].GetComponent<ListOrder>()!;
    }

    /// <summary>Ticks the level clock, unless the goal card or a tutorial holds it.</summary>
    public void CountDownTimer()
    {
        // Stops at 0, the exact value CheckGameOver tests for; the text below is refreshed even
        // while the clock is held.
        if (GameSetting.TIME_LEVEL > 0 && !Shown(goldPopup) && !BurgerTutorialRunning)
            GameSetting.TIME_LEVEL -= 1;
        var bar = TopBar.instance;
        if (bar != null && bar.txtTimer != null) bar.txtTimer.Value = GameSetting.TIME_LEVEL.ToString();
    }

    /// <summary>The level's goal measure: coins, hearts or dishes served.</summary>
    public static int GoalValue(int type) => LevelTypes.Goal(type) switch
    {
        GoalMeasure.Hearts => GameSetting.Current_Heart,
        GoalMeasure.Dishes => GameSetting.Current_Gems,
        _ => GameSetting.Current_Coins,
    };

    public void CheckGameOver()
    {
        int type = GameSetting.isFinish;
        bool byCount = LevelTypes.IsCustomerCount(type);
        // A counted level is not judged until the room is empty and the piles are gone, so the
        // last customers' coins still count.
        if (byCount && (CustomerInRoom() || AnyCoinPileShown())) return;

        // A case whose condition is false falls through to the goal check; while one holds, the
        // return keeps a win from being reached.
        switch (LevelTypes.Rule(type))
        {
            case LevelRule.NoCustomerLeft when PlayerController.hungry:
            case LevelRule.NoItemBurn when DragButton.isBurnt || DragButton1.isBurnt:
            case LevelRule.NoRecycleBin when DragButton.ItemsRecycleBin || DragButton1.ItemsRecycleBin:
                _gameLose.SetActive(true);
                return;
        }

        int goal = GoalValue(type);
        int threshold = GameSetting.STAR1;
        bool allGone = num_customer == GameSetting.CUS_NUM;
        if (byCount)
        {
            bool needsAllLetIn = LevelTypes.NeedsEveryCustomerLetIn(type);
            // Reaching the threshold exactly is enough: with STAR1 at 200, 199 brings the offer
            // and 200 wins.
            if (allGone && goal < threshold && !_StateGame)
            {
                _CusBuy.SetActive(true);
                _StateGame = true;
            }
            else if (goal >= threshold && !_StateGame && allGone && (!needsAllLetIn || CountCus == GameSetting.CUS_NUM))
            {
                _gameWin.SetActive(true);
                _StateGame = true;
            }
        }
        else if (LevelTypes.IsTimed(type) && GameSetting.TIME_LEVEL == 0 && !_StateGame)
        {
            if (goal < threshold)
            {
                _CusBuyTime.SetActive(true);
                _StateGame = true;
                RemoveCustomer();
            }
            else
            {
                // The goal was read before this, so piles collected here cannot change the
                // verdict.
                RemoveAllCoin();
                _gameWin.SetActive(true);
                _StateGame = true;
            }
        }
    }

    private bool CustomerInRoom()
    {
        var room = Background.Transform;
        for (int i = 0; i < room.ChildCount; i++)
        {
            var child = room.GetChild(i);
            if (child.GameObject.GetComponent<PlayerController>() == null) continue;
            float x = child.LocalPosition.X;
            // Customers at or beyond 700 either side no longer count, so the level can end while
            // their objects still exist.
            if (x > -700f && x < 700f) return true;
        }
        return false;
    }

    private bool AnyCoinPileShown()
    {
        for (int i = 0; i < coins.Length && i < 4; i++)
            if (Shown(coins[i])) return true;
        return false;
    }

    /// <summary>Every customer in the scene leaves at once, without failing anything.</summary>
    public void RemoveCustomer()
    {
        var room = Background.Transform;
        for (int i = 0; i < room.ChildCount; i++)
            room.GetChild(i).GameObject.GetComponent<PlayerController>()?.RemoveCharacter();
    }

    /// <summary>Every coin pile still on the counter is collected.</summary>
    public void RemoveAllCoin()
    {
        for (int i = 0; i < coins.Length && i < 4; i++)
            if (Shown(coins[i])) coins[i].GetComponent<CoinsEffect>()?.DestroyCoins();
    }
}
