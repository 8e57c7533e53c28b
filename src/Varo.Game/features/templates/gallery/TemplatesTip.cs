using System.Numerics;
using Varo.Engine;
using Varo.Engine.Tweens;
using Varo.Engine.UI;

namespace Varo.Game;

/// <summary>A short message that pops up over the gallery and goes by itself; a new one replaces the one showing.</summary>
public sealed class TemplatesTip : Component
{
    public const float ShowSeconds = 1.6f;
    private const float PopSeconds = 0.25f;

    /// <summary>The message's label; set in the scene.</summary>
    public Label? text;

    public string Message => text?.Text ?? "";

    public void Show(string message)
    {
        if (text != null) text.Text = message;
        GameObject.SetActive(true);
        Scene.Tweens.Kill(GameObject);
        Transform.LocalScale = Vector3.Zero;
        Transform.DOScale(Vector3.One, PopSeconds).SetEase(Ease.OutBack);
        Transform.DOScale(Vector3.Zero, PopSeconds).SetDelay(PopSeconds + ShowSeconds).SetEase(Ease.InBack)
            .OnComplete(() => GameObject.SetActive(false));
    }
}
