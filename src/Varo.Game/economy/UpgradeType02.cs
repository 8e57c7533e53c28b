namespace Varo.Game;

/// <summary>The slot within an upgradable item. Names start with "_" so an upgrade key splits at its only underscore.</summary>
public enum UpgradeType02
{
    _One,
    _Bed,
    _Desk,
    _Kitchen,
    _Wc,
    _Showers,
    _Decorate,
    _RatedSeat,
    _Menu,
    _Staff,
}
