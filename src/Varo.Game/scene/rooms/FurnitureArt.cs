using Varo.Engine;
using Varo.Engine.Rendering;

namespace Varo.Game.Scenes;

/// <summary>Which picture stands for each furnishing level, shared by the rooms and the room panel so the
/// panel shows what the room will show. Each level looks different from the one before.</summary>
internal sealed class FurnitureArt
{
    private static readonly Dictionary<UpgradeType02, string[]> Names = new()
    {
        [UpgradeType02._Bed] = ["bed", "couch_and_lamp", "person_in_bed", "teddy_bear", "crown"],
        [UpgradeType02._Desk] = ["pencil", "open_book", "laptop", "desktop_computer", "printer"],
        [UpgradeType02._Showers] = ["sponge", "shower", "bathtub"],
        [UpgradeType02._Wc] = ["toilet"],
        [UpgradeType02._Decorate] = ["potted_plant", "framed_picture", "sunflower"],
        [UpgradeType02._Kitchen] = ["fork_and_knife_with_plate", "teapot", "pot_of_food", "cooking", "shallow_pan_of_food"],
    };

    public Sprite?[] Pictures(UpgradeType02 slot, Scene scene) =>
        Names.TryGetValue(slot, out var names) ? Array.ConvertAll(names, n => scene.Assets.LoadSprite("sprites/" + n)) : [];

    public static IReadOnlyList<string> SpriteNames(UpgradeType02 slot) => Names.TryGetValue(slot, out var n) ? n : [];
}
