/*
 * Builds the customer templates, one per entry in the catalogue's looks, and keeps them for as
 * long as their template scene lives. Ensure hands back the stored array while its objects are
 * alive and otherwise has Customer assemble a new set. Customer puts a body picture and a hidden
 * order banner under one root, then links the pose, patience and controller components by
 * reference, with the pose and the controller holding the same animator.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>The customers the manager lets in: one template per look, each with its order banner and patience bar.</summary>
internal static class CustomerTemplates
{
    /// <summary>Customers are drawn a little smaller than painted so that four fit the counter with their banners.</summary>
    public const float BodyScale = 0.72f;
    /// <summary>Where the banner sits above the customer's centre.</summary>
    public const float BannerY = 262f;

    /// <summary>
    /// Keyed weakly by the template scene, so an entry does not keep that scene alive and a
    /// different scene gets its own set.
    /// </summary>
    private static readonly ConditionalWeakTable<Scene, GameObject[]> Made = new();

    public static GameObject[] Ensure(DataResources data)
    {
        var store = GameRuntime.Current.Scenes.Templates;
        // One dead template is enough to rebuild the whole array. An empty array passes the test
        // and is returned as it is.
        if (Made.TryGetValue(store, out var players) && players.All(p => p.IsAlive())) return players;
        var looks = data.customerLooks;
        players = new GameObject[looks.Length];
        for (int i = 0; i < looks.Length; i++) players[i] = Customer(store, data, looks[i], i);
        Made.AddOrUpdate(store, players);
        return players;
    }

    private static GameObject Customer(Scene store, DataResources data, CustomerLook look, int index)
    {
        var root = new GameObject("Customer" + (index + 1), store) { Tag = PlayerController.TagWaiting };
        var body = BuilderKit.Image("Body", root.Transform, look.State1, 0, 0, look.State1.NativeSize * BodyScale);
        var anim = root.AddComponent<Animator>();
        var voice = root.AddComponent<AudioSource>();
        var pose = root.AddComponent<CustomerPose>();
        pose.anim = anim;
        pose.body = body;
        pose.look = look;

        var banner = BuilderKit.Node("OrderBanner", root.Transform, 0, BannerY);
        var menu = BuilderKit.Node("Menu", banner.Transform, 0, 0);
        BuilderKit.Image("BarTrack", banner.Transform, data.scene.barTrack, 0, -86, new Vector2(190, 36));
        // Has the track's place and size and is created after it, so the track shows through
        // wherever the fill has run down.
        var bar = BuilderKit.Image("Bar", banner.Transform, data.barfull, 0, -86, new Vector2(190, 36));
        bar.FillMethod = FillMethod.Horizontal;
        var heart = BuilderKit.Image("Heart", banner.Transform, data.Icons.heart, -112, -86, new Vector2(64, 64));
        var patience = banner.AddComponent<CountTimeOrder>();
        patience.img = bar;
        patience.heart = heart.GameObject;
        banner.SetActive(false);

        var pc = root.AddComponent<PlayerController>();
        pc.anim = anim;
        pc.characterSound = voice;
        pc._OrderBanner = banner;
        pc.MenuOrder = menu.Transform;
        // The link back has to wait until here, because the controller is added after the banner's
        // patience component.
        patience._playerControl = pc;
        var sounds = GameContent.Sounds;
        pc.sound_move = sounds.Get("sound_move");
        pc.sound_hello1 = sounds.Get("sound_hello1");
        pc.sound_eatFood = sounds.Get("sound_eatFood");
        pc.sound_drink = sounds.Get("sound_drink");
        pc.sound_angry1 = sounds.Get("sound_angry1");
        pc.sound_angry2 = sounds.Get("sound_angry2");
        return root;
    }
}
