namespace Varo.Game.Scenes;

/// <summary>
/// The canvas's stacking, bottom to top. A panel stands over every panel of a lower layer and over the ones of its
/// own layer placed before it: it draws over them, takes the taps over them, is the one Esc closes first, and its
/// creation step runs after theirs.
/// </summary>
internal enum PanelLayer
{
    /// <summary>The gallery's level backdrops, behind everything.</summary>
    Backdrop,

    /// <summary>The main screen (the gallery's menu), under every dialog.</summary>
    Hud,

    /// <summary>The panels the player opens, and the come-back offer.</summary>
    Panels,

    /// <summary>The visitor: it comes whatever is open.</summary>
    Visitor,

    /// <summary>What floats over the panels without being one: the banknotes and the tip.</summary>
    Floating,

    /// <summary>Reward icons fly over every panel.</summary>
    FlyIns,

    /// <summary>The sound switches.</summary>
    Settings,

    /// <summary>The consent dialog and the loading cover over it, over the whole game at start.</summary>
    FrontScreens,

    /// <summary>The banner that says progress is not being kept, over everything.</summary>
    Warnings,
}
