using System.Numerics;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// What the campaign player does on the map between levels, besides playing: claims the missions that are ready
/// and watches the free offers' coin video and the top bar's free-gem video when their waits are over. The offers that open a web page or need the social
/// network are left alone, and so is every store purchase.
/// </summary>
public sealed class MapChores
{
    private readonly PlayerHand _hand;

    public MapChores(PlayerHand hand) => _hand = hand;

    public int MissionsClaimed { get; private set; }
    public int VideosWatched { get; private set; }

    /// <summary>Opens the missions popup when its badge counts one ready, claims each, and closes it.</summary>
    public void ClaimMissions()
    {
        var map = MapController.instance;
        if (map == null || map.IsDestroyed || GameConstan.getNumberMission() <= 0 || map.missions is not { } popup) return;
        var open = map.Transform.Find("TopBar/Missions")?.GameObject;
        if (open == null) return;
        _hand.Tap(open, 0.5f);
        if (!popup.IsOpen) return;
        var mask = popup.misson.GetComponentInChildren<RectMask>();
        var scroller = popup.misson.GetComponentInChildren<ListScroller>();
        foreach (var card in popup.misson.GetComponentsInChildren<MissionInfo>())
        {
            var claim = card.btnClaim_On.GameObject;
            if (!claim.ActiveInHierarchy) continue;
            BringIntoView(claim, mask, scroller);
            _hand.Tap(claim, 0.2f);
            if (!claim.ActiveInHierarchy) MissionsClaimed++;
        }
        if (popup.card?.Transform.Find("Close") is { } close) _hand.Tap(close.GameObject, 0.5f);
    }

    /// <summary>Turns the mouse wheel over the list until the button stands inside its window.</summary>
    private void BringIntoView(GameObject button, RectMask? mask, ListScroller? scroller)
    {
        if (mask == null || scroller == null || button.GetComponent<Graphic>() is not { } face) return;
        var screen = GameRuntime.Current.Screen;
        var at = screen.CanvasToScreen(new Vector2(mask.Transform.CanvasPosition.X, mask.Transform.CanvasPosition.Y));
        for (int turns = 0; turns < 40 && !mask.ContainsCanvasPoint(face.CanvasCenter); turns++)
        {
            float below = mask.Transform.CanvasPosition.Y - face.CanvasCenter.Y;
            GameRuntime.Current.Events.Scroll(at, below > 0 ? -1f : 1f);
            _hand.Run(0.3f);
        }
    }

    /// <summary>
    /// The free offers behind the coin shop's FREE row: the coin tab's video when its wait is over, its reward
    /// collected. The follow and like offers (a web page, the social network) are left alone.
    /// </summary>
    public void WatchFreeOffer()
    {
        var top = TopBarMap.instance;
        if (top == null || top.IsDestroyed || top.coinPopup == null || top.Transform.Find("Coins") is not { } coins) return;
        _hand.Tap(coins.GameObject, 0.5f);
        var shop = top.coinPopup;
        if (!shop.ActiveInHierarchy) return;
        var free = shop.GetComponent<BuyCoinGem>()?.freeOffers;
        if (free != null && shop.Transform.Find("Card/Free/Button") is { } row)
        {
            _hand.Tap(row.GameObject, 0.5f);
            if (free.watchVideoCoinButton is { Interactable: true } video && video.GameObject.ActiveInHierarchy)
            {
                _hand.Tap(video.GameObject, 0.2f);
                _hand.RunUntil(() => !AdCard.VideoPlaying, HouseAdCards.VideoSeconds + 2f);
                _hand.Run(0.5f);
                if (free.reWardPopUp is { } reward && PlayerHand.Shown(reward.GameObject, "Collect") is { } collect)
                {
                    _hand.Tap(collect, 0.5f);
                    OffersTaken++;
                }
            }
            if (free.GameObject.ActiveInHierarchy && PlayerHand.Shown(free.GameObject, "Close") is { } shut) _hand.Tap(shut, 0.5f);
        }
        if (shop.ActiveInHierarchy && PlayerHand.Shown(shop, "Close") is { } close) _hand.Tap(close, 0.5f);
    }

    public int OffersTaken { get; private set; }

    /// <summary>The top bar's free gem: a short house video, when its wait is over; the reward popup is collected.</summary>
    public void WatchFreeVideo()
    {
        var top = TopBarMap.instance;
        if (top == null || top.IsDestroyed || top.Transform.Find("FreeGem") is not { } pill || !pill.GameObject.ActiveInHierarchy) return;
        if (GameRuntime.Current.Prefs.HasKey(VideoCoolDown.Earn1Gem.Running)) return;
        _hand.Tap(pill.GameObject, 0.5f);
        var popup = top.watchAdPopup;
        if (popup == null || PlayerHand.Shown(popup, "Watch") is not { } watch)
        {
            if (popup != null && PlayerHand.Shown(popup, "Close") is { } shut) _hand.Tap(shut, 0.4f);
            return;
        }
        _hand.Tap(watch, 0.2f);
        _hand.RunUntil(() => !AdCard.VideoPlaying, HouseAdCards.VideoSeconds + 2f);
        _hand.Run(0.5f);
        if (watchVideoForEarn.intance is { IsDestroyed: false } reward && PlayerHand.Shown(reward.GameObject, "Collect") is { } collect)
        {
            _hand.Tap(collect, 0.5f);
            VideosWatched++;
        }
    }
}
