using Varo.Engine;

namespace Varo.Game;

/// <summary>
/// The colours of the game's screens and panels, the gallery's templates included, by what they are for. Builders
/// and panels take their colours from here, so a colour that means the same thing is the same everywhere and a
/// restyle is made in one place. The world's drawings (the block, the yard, the pictures in the panels) keep
/// their own.
/// </summary>
public static class Palette
{
    // The house look: dark brown ink on cream cards, orange and green faces with deeper edges for their captions.
    public static readonly Color Ink = Color.FromHex("#5A3B1E");
    public static readonly Color Cream = Color.FromHex("#FFF8EC");
    public static readonly Color Orange = Color.FromHex("#FFB53B");
    public static readonly Color OrangeDeep = Color.FromHex("#B86E00");
    public static readonly Color Green = Color.FromHex("#5CC46B");
    public static readonly Color GreenDeep = Color.FromHex("#2E7D3A");

    /// <summary>The soft shadow under a card, and the dim over the world behind a dialog.</summary>
    public static readonly Color Shadow = Color.FromHex("#00000040");
    public static readonly Color Dim = Color.FromHex("#00000066");

    /// <summary>The warm block a panel groups its figures on (info block, summary cards, the tenant's card).</summary>
    public static readonly Color Sand = Color.FromHex("#FFEFD2");

    /// <summary>A bar's empty track.</summary>
    public static readonly Color Track = Color.FromHex("#E5D7BF");

    /// <summary>A tab's face while another is selected.</summary>
    public static readonly Color TabFace = Color.FromHex("#EFE3CF");

    /// <summary>The close button's face and its ×'s edge; the same red edges a level badge's number.</summary>
    public static readonly Color CloseFace = Color.FromHex("#EF6B5B");
    public static readonly Color CloseEdge = Color.FromHex("#9B2C22");

    /// <summary>A spend's pop-up under the coin counter.</summary>
    public static readonly Color Spend = CloseFace;

    /// <summary>A red dot or a level badge that asks to be looked at.</summary>
    public static readonly Color Badge = Color.FromHex("#F0453A");

    /// <summary>The grey of something not bought (its tag, and the tag's edge), and of a finished build's words.</summary>
    public static readonly Color Unbought = Color.FromHex("#9AA3AD");
    public static readonly Color Slate = Color.FromHex("#4B5563");

    /// <summary>A key's cap, beside a HUD button's caption and on the controls card.</summary>
    public static readonly Color KeyCap = Color.FromHex("#4B5563D8");

    /// <summary>What is offered but not met yet, or declined: a task's unmet mark, the consent's 不同意, a switch that is off.</summary>
    public static readonly Color Unmet = Color.FromHex("#D5CCBE");
    public static readonly Color UnmetInk = Color.FromHex("#7A6F60");
    public static readonly Color Decline = Color.FromHex("#C9C1B4");
    public static readonly Color SwitchOff = Color.FromHex("#B9B2A6");
    public static readonly Color OffInk = Color.FromHex("#6B645A");

    /// <summary>Coin amounts' pale pill.</summary>
    public static readonly Color CoinPill = Color.FromHex("#FFEFC8");

    /// <summary>Diamond figures, and the pale face a price in diamonds stands on.</summary>
    public static readonly Color GemInk = Color.FromHex("#2F5FA8");
    public static readonly Color GemPill = Color.FromHex("#E8F1FF");

    /// <summary>The tip's dark banner and its second line; the guide's captions stand on a little more of the same.</summary>
    public static readonly Color TipFace = Color.FromHex("#2B2B3AD8");
    public static readonly Color TipAction = Color.FromHex("#FFD66B");
    public static readonly Color CaptionFace = Color.FromHex("#2B2B3AE6");

    /// <summary>Enough and short: the water figure; the pale green of a rent box and of a finished build's row; the note that water and power are short.</summary>
    public static readonly Color EnoughInk = Color.FromHex("#2E8B3E");
    public static readonly Color ShortInk = Color.FromHex("#C7362B");
    public static readonly Color Mint = Color.FromHex("#E3F5DC");
    public static readonly Color ShortNote = Color.FromHex("#FDE3E1");

    /// <summary>A facility row short of coins, and the veil over its build button while water and power are short.</summary>
    public static readonly Color ShortRow = Color.FromHex("#EEE5D5");
    public static readonly Color ShortVeil = Color.FromHex("#A3ABB5E6");

    /// <summary>A vacant flat's marker and its words.</summary>
    public static readonly Color Vacant = Color.FromHex("#E5E7EB");
    public static readonly Color VacantInk = Color.FromHex("#6B7280");

    /// <summary>The shop's sign by day, and by night with its pale words.</summary>
    public static readonly Color OpenSign = Color.FromHex("#FFF1B8");
    public static readonly Color ClosedSign = Color.FromHex("#3B4A6B");
    public static readonly Color ClosedInk = Vacant;

    /// <summary>The rent countdown's face, and the tenant's kind tag.</summary>
    public static readonly Color Countdown = Color.FromHex("#FFE7B8");
    public static readonly Color KindTag = Color.FromHex("#FFD98A");

    /// <summary>The plates in the world: a building's name, and a flat's number.</summary>
    public static readonly Color NamePlate = Color.FromHex("#3B4A6BE6");
    public static readonly Color FlatPlate = Color.FromHex("#6B4F3AE0");

    /// <summary>The bar over a building site: its dark track and its fill.</summary>
    public static readonly Color SiteBarTrack = Color.FromHex("#3A2E22D8");
    public static readonly Color SiteBarFill = Color.FromHex("#6BD47A");

    /// <summary>The bar over a busy tenant's head, and the bubble a tenant grumbles in.</summary>
    public static readonly Color TenantBarTrack = Color.FromHex("#3A2A1ACC");
    public static readonly Color Grumble = Color.FromHex("#FFE3E3");

    /// <summary>The visitor's portrait disc.</summary>
    public static readonly Color Portrait = Color.FromHex("#FFE2A8");

    /// <summary>The banner that says progress is not being kept, and its title's edge.</summary>
    public static readonly Color Warning = Color.FromHex("#E2553F");
    public static readonly Color WarningEdge = Color.FromHex("#8E2414");

    /// <summary>The income chart: a bar's part for each source, the shade of time away, the grid lines, and the
    /// ground under the chosen hour.</summary>
    public static readonly Color ChartRent = Green;
    public static readonly Color ChartTrip = Orange;
    public static readonly Color ChartVisitor = Color.FromHex("#4EA8DE");
    public static readonly Color ChartReward = Color.FromHex("#A78BFA");
    public static readonly Color ChartComeBack = Color.FromHex("#F687B3");
    public static readonly Color ChartAway = Color.FromHex("#E4DDD1");
    public static readonly Color ChartGrid = Color.FromHex("#EDE3D3");
    public static readonly Color ChartChosen = Color.FromHex("#FFE9C2");

    /// <summary>Red for a step that cannot be undone (重新开始's 确定), with its caption's edge.</summary>
    public static readonly Color Danger = CloseFace;
    public static readonly Color DangerEdge = CloseEdge;

    /// <summary>The loading cover's sky, top to bottom.</summary>
    public static readonly Color LoadingSkyTop = Color.FromHex("#5BB8F5");
    public static readonly Color LoadingSkyBottom = Color.FromHex("#FFF1D6");

    // The gallery's templates: each dialog's header face with the edge of its title.
    public static readonly Color TemplateSlate = Color.FromHex("#8FA3BF"), TemplateSlateDeep = Color.FromHex("#4A5D78");
    public static readonly Color TemplateSky = Color.FromHex("#63B3ED"), TemplateSkyDeep = Color.FromHex("#2B6CB0");
    public static readonly Color TemplateRose = Color.FromHex("#F687B3"), TemplateRoseDeep = Color.FromHex("#B83280");
    public static readonly Color TemplateViolet = Color.FromHex("#B794F6"), TemplateVioletDeep = Color.FromHex("#6B46C1");
    public static readonly Color TemplateGold = Color.FromHex("#FFC83D"), TemplateGoldDeep = Color.FromHex("#B7791F");
    public static readonly Color TemplateTeal = Color.FromHex("#4FD1C5"), TemplateTealDeep = Color.FromHex("#217D74");
    public static readonly Color TemplateAmber = Color.FromHex("#F6AD55"), TemplateAmberDeep = Color.FromHex("#B7601A");

    /// <summary>A template's plain button, and the skin shop's unselected tab.</summary>
    public static readonly Color TemplatePlain = Color.FromHex("#E9DFCF");

    /// <summary>The won level's reward pill.</summary>
    public static readonly Color RewardPill = Color.FromHex("#FFF1C7");

    /// <summary>The prize names' edge on the wheel.</summary>
    public static readonly Color PrizeEdge = Color.FromHex("#00000088");

    /// <summary>The skin shop: its list's ground, a locked, an unlocked and the chosen skin's tile.</summary>
    public static readonly Color SkinGround = Color.FromHex("#F3E9D8");
    public static readonly Color SkinLocked = Color.FromHex("#CFC6B8");
    public static readonly Color SkinUnlocked = Color.FromHex("#FFFDF7");
    public static readonly Color SkinChosen = Color.FromHex("#A6E3A1");

    /// <summary>The reward boxes: a closed box, and an opened one.</summary>
    public static readonly Color BoxClosed = Color.FromHex("#D9CCF5");
    public static readonly Color BoxOpen = Color.FromHex("#FFE9A8");

    /// <summary>A level's name over its backdrop: its dark pill and its words' edge.</summary>
    public static readonly Color LevelCaption = Color.FromHex("#00000055");
    public static readonly Color LevelCaptionEdge = Color.FromHex("#00000099");

    /// <summary>The level start screen's sky, top to bottom, and its hill.</summary>
    public static readonly Color StartSkyTop = Color.FromHex("#6EC6F5");
    public static readonly Color StartSkyBottom = Color.FromHex("#E4F6FF");
    public static readonly Color StartHill = Color.FromHex("#8BD17C");
}
