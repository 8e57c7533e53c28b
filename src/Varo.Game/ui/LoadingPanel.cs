using Varo.Engine.UI;

namespace Varo.Game;

/// <summary>The cover over the start: the bar and the percentage fill for 1.5 s, then it hides. It counts real time:
/// on a first start the game behind it stands still until consent is given, and the cover must leave all the same.</summary>
public sealed class LoadingPanel : MiniToolsBasePanel
{
    public const float Seconds = 1.5f;

    // Cached: the text changes every frame of the cover.
    private static readonly string[] Percents = Enumerable.Range(0, 101).Select(p => p + "%").ToArray();

    public Image? BarImg;
    public Label? barTxt;
    public float elapsedTime;

    /// <summary>It leaves by itself; Esc does not take it away early.</summary>
    public override bool ClosesOnEscape => false;

    public override void ShowMe() => GameObject.SetActive(true);

    public override void HideMe() => GameObject.SetActive(false);

    protected override void Update()
    {
        elapsedTime += Time.UnscaledDeltaTime;
        if (elapsedTime > Seconds)
        {
            HideMe();
            return;
        }
        float done = elapsedTime / Seconds;
        if (barTxt != null) barTxt.Text = Percents[(int)Math.Round(done * 100)]; // halves to the even neighbour
        if (BarImg != null) BarImg.FillAmount = done;
    }
}
