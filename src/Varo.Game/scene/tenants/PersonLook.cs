using System.Numerics;
using Varo.Engine.Rendering;

namespace Varo.Game.Scenes;

/// <summary>
/// A tenant kind's picture: the sprite, the height it is drawn at, and which part of it is the head (a rectangle
/// of the picture, top-left origin, in 0..1) — what a sleeper shows above the blanket, at the same scale.
/// The old people's pictures are heads already, so they stand smaller and their heads match the others'.
/// </summary>
internal sealed record PersonLook(string Sprite, float Size, Vector2 HeadScale, Vector2 HeadOffset)
{
    private static readonly Vector2 BustHead = new(0.6f, 0.56f), BustHeadAt = new(0.2f, 0.02f);
    private static readonly Vector2 FaceHead = new(1f, 0.86f);

    /// <summary>By <see cref="TenantName"/>.</summary>
    public static readonly PersonLook[] Kinds =
    [
        Bust("woman_office_worker"), Bust("man_office_worker"), Bust("woman_shrugging"), Bust("man_shrugging"),
        Bust("woman_cook"), Bust("man_cook"), Face("old_woman"), Face("old_man"),
    ];

    public Vector2 HeadSize => Size * HeadScale;

    public Material HeadCrop() => new("SleeperHead") { TextureScale = HeadScale, TextureOffset = HeadOffset, ClampTexture = true };

    private static PersonLook Bust(string sprite) => new(sprite, 0.8f, BustHead, BustHeadAt);

    private static PersonLook Face(string sprite) => new(sprite, 0.8f * BustHead.Y, FaceHead, Vector2.Zero);
}
