using Varo.Engine.UI;

namespace Varo.Game;

/// <summary>
/// The property-income service card: its level, the rent bonus it gives, and the price of the next level,
/// bought through the card's <see cref="UpgradeButton"/>. Each level adds 2 % to every rent.
/// </summary>
public sealed class PropertyServicePanel : MiniToolsBasePanel
{
    /// <summary>The buttons <see cref="OnClick"/> takes; the buy button is an <see cref="UpgradeButton"/> of its own.</summary>
    public static class Buttons
    {
        public const string CloseBtn = MiniToolsBasePanel.CloseBtn;
    }

    /// <summary>The card that pops in and out.</summary>
    public static class Parts
    {
        public const string BG = "BG";
    }

    public Label? levelText;
    public Label? bonusText;
    public Label? priceText;
    public Button? buyButton;

    private const string Key = "PropertyIncome_One";
    private UpgradeData? _data;

    protected override void Start()
    {
        var manager = UpgradeManager.Instance!;
        _data = manager.GetUpgradeData(UpgradeType.PropertyIncome, UpgradeType02._One);
        // Registered once for the panel's life, however often it opens.
        manager.RegisterOnLevelUpgrade(Key, Redraw);
        buyButton?.OnRefused.AddListener(() =>
        {
            if (_data is { IsMaxLevel: false } data) CoinsShort.TellIfShort(data.Price);
        });
    }

    public override void ShowMe()
    {
        PopIn(GetUIControl<Image>(Parts.BG));
        CameraController.isMoving = true; // the card covers the world
    }

    public override void HideMe()
    {
        CameraController.isMoving = false;
        PopOutAndHide(GetUIControl<Image>(Parts.BG));
    }

    protected override void OnClick(string btnName)
    {
        if (btnName == Buttons.CloseBtn) HideMe();
    }

    protected override void Update()
    {
        if (_data == null || buyButton == null) return;
        buyButton.Interactable = !_data.IsMaxLevel && MiniToolsUIData.coinNum >= _data.Price;
    }

    private void Redraw(int level)
    {
        if (_data == null) return;
        // Rents read the stored level with 0 for a never-bought service; listeners run just before a new
        // level is stored, so a level above 1 counts as stored already.
        bool stored = level > 1 || SaveKeys.UpgradeLevel(UpgradeType.PropertyIncome, UpgradeType02._One).Exists(Scene.Store);
        int bonusLevel = stored ? level : 0;
        if (levelText != null) levelText.Text = $"等级 {level}";
        if (bonusText != null) bonusText.Text = $"全部房租 +{bonusLevel * 2}%";
        if (priceText != null) priceText.Text = _data.IsMaxLevel ? "满级" : MoneyText.Format(_data.Price);
    }
}
