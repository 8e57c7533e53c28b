using Varo.Engine;
using Varo.Engine.UI;

namespace Varo.Game;

/// <summary>
/// Tells the player, for as long as it lasts, that progress is not reaching the disk: a read-only data folder or a
/// full disk, which the store retries until a write succeeds and the banner goes; or a save from a newer version of
/// the game, which this one plays on a copy of and never writes over. Stands on an always-active object and shows
/// or hides its banner child; the check costs two field reads a frame.
/// </summary>
public sealed class SaveWarning : Component
{
    public const string FailingTitle = "进度暂时无法保存";
    public const string FailingDetail = "存档文件夹无法写入（只读或磁盘已满），正在重试";
    public const string NewerTitle = "存档来自更新的版本";
    public const string NewerDetail = "本次进度不会保存，原存档保持不变";

    public GameObject? banner;
    public Label? title;
    public Label? detail;

    private bool _shown;

    protected override void Update()
    {
        var store = Scene.Store;
        bool newer = store.NewerVersion != null;
        bool show = newer || store.SaveProblem != null;
        if (show == _shown || banner == null) return;
        _shown = show;
        if (title != null) title.Text = newer ? NewerTitle : FailingTitle;
        if (detail != null) detail.Text = newer ? NewerDetail : FailingDetail;
        banner.SetActive(show);
    }
}
