using System.Globalization;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// One item of an upgrade screen: its picture at the level the player owns, the price of the next level, the lock
/// while the player's level is too low, and the info popup on a tap. The two restaurants' items differ only in
/// their table, keys and pictures (<see cref="DragProductUpgrade"/>, <see cref="DragProductUpgrade1"/>).
/// </summary>
public abstract class UpgradeItem : Behaviour, IPointerDownHandler
{
    /// <summary>Price text colours: affordable green, and the grey of a locked item.</summary>
    public static readonly Color PriceOn = new(42 / 255f, 142 / 255f, 0f, 1f), PriceOff = new(71 / 255f, 71 / 255f, 71 / 255f, 1f);
    /// <summary>Child index of the maximum-level marker: while it shows, taps do nothing.</summary>
    public const int MaxMarkerChild = 5;

    public int idProduct;
    public GameObject? iconLock;
    /// <summary>The info popup, carrying the popup component.</summary>
    public GameObject? popupInfo;
    public GameObject? objPrice, objPriceAll;
    public Text? txtPrice, txtPriceCoin, txtPriceGem;
    public Image? imgCoin_Price, imgCoin_PriceAll, imgGem_PriceAll;
    /// <summary>The info popup's texts: level now and next, value now and next.</summary>
    public Text? txt1, txt2, txt3, txt4;
    /// <summary>Under the lock: the level that opens the next rank.</summary>
    public Text? txtUnlock;
    /// <summary>The item's name at the level owned.</summary>
    public Text? txtName;
    /// <summary>What the popup's two rows of values mean for this item.</summary>
    public string caption1 = "", caption2 = "";

    public int price, priceGem, levelUnlock;
    public string _nameItem = "";
    public bool unlock;
    public UpgradePopup? infoProduct;
    public string path = "";

    /// <summary>The table the item is priced from.</summary>
    protected abstract Upgrade[] Rows { get; }
    /// <summary>Where the item's level is kept on disk.</summary>
    public abstract string Key { get; }
    /// <summary>The level in the settings the kitchen reads.</summary>
    protected abstract ref int Level { get; }
    /// <summary>Pictures by level: entries 0–2 for levels 1–3, entry 4 the maximum-level marker.</summary>
    protected abstract GameObject?[] LevelObjects { get; }
    /// <summary>Plates (and the hotdog bun) show one picture per level owned, not just the current one.</summary>
    protected abstract bool Cumulative { get; }
    public abstract UpgradeTextStyle Style { get; }
    /// <summary>Machines whose value at level 0 or less reads "0".</summary>
    protected abstract bool ZeroWhenUnowned { get; }
    /// <summary>The first pan is given away: its price 0 reads "Free".</summary>
    protected abstract bool ShowsFree { get; }
    /// <summary>Sets the popup's kind and icons for this item.</summary>
    protected abstract void Describe(UpgradePopup popup);

    public int CurrentLevel => Level;

    /// <summary>The item opens <paramref name="popup"/>.</summary>
    public bool Owns(UpgradePopup popup) => popupInfo == popup.GameObject;

    protected override void OnEnable() => updateState();

    /// <summary>Reads (or first stores) the level, shows its pictures, the next price and the lock.</summary>
    public void updateState()
    {
        var prefs = GameRuntime.Current.Prefs;
        if (prefs.HasKey(Key)) Level = prefs.GetInt(Key);
        else prefs.SetInt(Key, Level);
        int level = Level;
        if (txtName != null && UpgradeRows.Find(Rows, idProduct, level) is { } owned) txtName.Value = owned.NameItem;

        var objects = LevelObjects;
        for (int i = 0; i < 3 && i < objects.Length; i++)
            objects[i]?.SetActive(Cumulative ? i < level : i + 1 == level);
        var max = objects.Length > 4 ? objects[4] : null;

        if (level >= GameConstan.MaxUpgrade)
        {
            objPrice?.SetActive(false);
            objPriceAll?.SetActive(false);
            max?.SetActive(true);
        }
        else
        {
            max?.SetActive(false);
            LoadInfo(idProduct, level + 1);
        }
        ShowLock();
    }

    /// <summary>The price of product <paramref name="id"/> at rank <paramref name="index"/> into the plates; no row leaves them.</summary>
    public void LoadInfo(int id, int index)
    {
        var row = UpgradeRows.Find(Rows, id, index);
        if (row == null) return;
        if (txtPrice != null) txtPrice.Value = ShowsFree && row.Price == 0 ? "Free" : Number(row.Price);
        price = row.Price;
        levelUnlock = row.levelUnlock;
        _nameItem = row.NameItem;
        priceGem = row.PriceGem;
        if (priceGem > 0)
        {
            if (txtPriceCoin != null) txtPriceCoin.Value = Number(row.Price);
            if (txtPriceGem != null) txtPriceGem.Value = Number(row.PriceGem);
            objPriceAll?.SetActive(true);
            objPrice?.SetActive(false);
        }
        else
        {
            objPriceAll?.SetActive(false);
            objPrice?.SetActive(true);
        }
    }

    private void ShowLock()
    {
        var data = DataManager.instance?.data;
        bool locked = GameSetting.Num_Levels < levelUnlock && Level < GameConstan.MaxUpgrade;
        unlock = !locked;
        iconLock?.SetActive(locked);
        if (txtUnlock != null) txtUnlock.Value = "LEVEL " + Number(levelUnlock);
        Plate(txtPrice, locked ? data?.spr_Button_Off : data?.spr_Button_On, new System.Numerics.Vector2(180, 60));
        Plate(txtPriceCoin, locked ? data?.spr_Button_Off : data?.spr_Button_On, new System.Numerics.Vector2(192, 56));
        if (txtPrice != null) txtPrice.Color = locked ? PriceOff : PriceOn;
        if (txtPriceCoin != null) txtPriceCoin.Color = locked ? PriceOff : PriceOn;
        if (txtPriceGem != null) txtPriceGem.Color = locked ? PriceOff : PriceOn;
        var coin = locked ? data?.spr_Coin_Off : data?.spr_Coin_On;
        var gem = locked ? data?.spr_Gem_Off : data?.spr_Gem_On;
        KitchenArt.Show(imgCoin_Price, coin);
        KitchenArt.Show(imgCoin_PriceAll, coin);
        KitchenArt.Show(imgGem_PriceAll, gem);
    }

    /// <summary>The plate behind a price: the image of the text's parent.</summary>
    private static void Plate(Text? text, Sprite? sprite, System.Numerics.Vector2 size)
    {
        var plate = text?.Transform.Parent?.GameObject.GetComponent<Image>();
        if (plate == null) return;
        KitchenArt.Show(plate, sprite);
        plate.Size = size;
    }

    /// <summary>A tap on a locked item, or on one at its last level, does nothing.</summary>
    private bool IgnoresTaps =>
        (iconLock != null && iconLock.ActiveSelf)
        || (Transform.ChildCount > MaxMarkerChild && Transform.GetChild(MaxMarkerChild).GameObject.ActiveSelf)
        || Level >= GameConstan.MaxUpgrade;

    public void OnPointerDown(PointerEventData e) => Open(popupFirst: false);

    /// <summary>The same as a press on the item, bound as a button: the popup shows first, and every machine reads like an ingredient.</summary>
    public void ClickItem() => Open(popupFirst: true);

    private void Open(bool popupFirst)
    {
        if (IgnoresTaps) return;
        var popup = popupInfo?.GetComponent<UpgradePopup>();
        if (popup == null) return;
        infoProduct = popup;
        if (popupFirst) popupInfo!.SetActive(true);
        SoundManager.instance.SoundButtonClick();
        popup._price = price;
        popup._priceGem = priceGem;
        popup.idProductItem = idProduct;
        if (popup.nameItem != null) popup.nameItem.Value = _nameItem;
        Describe(popup);
        WriteTexts(popup, popupFirst);
        popup.Present(this);
        if (!popupFirst) popupInfo!.SetActive(true);
    }

    private void WriteTexts(UpgradePopup popup, bool asButton)
    {
        int level = Level;
        var style = Style;
        // Bound as a button, the fryer and the bread oven read like ingredients.
        if (asButton && ZeroWhenUnowned) style = UpgradeTextStyle.Ingredient;
        switch (style)
        {
            case UpgradeTextStyle.Pan:
                Set(txt1, Number(level));
                Set(txt2, Number(level + 1));
                if (ZeroWhenUnowned && level <= 0) Set(txt3, "0");
                else ShowInfo(idProduct, level, txt3);
                ShowInfo(idProduct, level + 1, txt4);
                popup.setNew = Parse(txt4, popup.setNew);
                break;
            case UpgradeTextStyle.Plate:
                ShowInfo(idProduct, level, txt1);
                ShowInfo(idProduct, level + 1, txt2);
                break;
            default:
                if (level <= 0) Set(txt1, "0");
                else ShowInfo(idProduct, level, txt1);
                ShowInfo(idProduct, level + 1, txt2);
                popup.setNew = Parse(txt2, popup.setNew);
                break;
        }
        popup.style = style;
    }

    /// <summary>The value of product <paramref name="id"/> at rank <paramref name="index"/> into <paramref name="txt"/>; no row leaves its text.</summary>
    public void ShowInfo(int id, int index, Text? txt)
    {
        var row = UpgradeRows.Find(Rows, id, index);
        if (row != null) Set(txt, Number(row.Index));
    }

    /// <summary>Raises the level by one and stores it; the purchase is the popup's.</summary>
    internal int Raise()
    {
        Level += 1;
        GameRuntime.Current.Prefs.SetInt(Key, Level);
        return Level;
    }

    private static void Set(Text? t, string value)
    {
        if (t != null) t.Value = value;
    }

    private static int Parse(Text? t, int fallback) =>
        t != null && int.TryParse(t.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) ? v : fallback;

    protected static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
