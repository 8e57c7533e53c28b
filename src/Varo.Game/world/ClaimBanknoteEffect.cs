/*
 * Plays each claim on one reused label: ShowEffect stops the previous run's tweens, resets place,
 * scale and alpha, then starts growth and rise together, chaining the fade to the growth's end.
 */
using System.Numerics;
using Varo.Engine;
using Varo.Engine.Tweens;
using Varo.Engine.UI;

namespace Varo.Game;

/// <summary>A banknote pop-up: "+value" grows in near a world point's place on screen, rises and fades.</summary>
public sealed class ClaimBanknoteEffect : Component
{
    public RectTransform? claimEffect;
    public Label? claimValueText;
    private Tween? _tween1, _tween2, _tween4;

    public void ShowEffect(Vector3 worldPosition, int value)
    {
        _tween1?.Kill();
        _tween2?.Kill();
        _tween4?.Kill();
        if (claimEffect == null || claimValueText == null) return;

        claimValueText.Text = "+" + MoneyText.Format(value);
        var random = Scene.Random;
        var onScreen = WorldToCanvas(worldPosition);
        claimEffect.Position = new Vector3(onScreen.X + random.Range(-25f, 25f), onScreen.Y + random.Range(-25f, 25f), 0);
        claimEffect.LocalScale = Vector3.Zero;
        // The last completed fade left alpha at 0, so without this reset a second pop-up would
        // stay invisible.
        claimValueText.Color = claimValueText.Color.WithAlpha(1);
        claimEffect.GameObject.SetActive(true);

        var banknote = claimEffect.GameObject;
        // Growth then fade hides the note after about 0.4 + 0.5 = 0.9 s.
        _tween1 = claimEffect.DOScale(1f, 0.4f).SetEase(Ease.OutBack).OnComplete(() =>
            _tween4 = claimValueText.DOFade(0f, 0.5f).SetEase(Ease.Linear).OnComplete(() => banknote.SetActive(false)));
        // Must follow the placement above, whose height it starts from; at 0.9 of 2 s the note has
        // risen about 135 of the 300 units.
        _tween2 = claimEffect.DOAnchorPosY(claimEffect.AnchoredPosition.Y + 300f, 2f).SetEase(Ease.Linear);
    }

    /// <summary>Screen-canvas point of a world point (the screen canvas's world units are screen pixels).</summary>
    private Vector3 WorldToCanvas(Vector3 world) =>
        Scene.MainCamera is { } cam ? cam.WorldToScreenPoint(world) with { Z = 0 } : world;
}
