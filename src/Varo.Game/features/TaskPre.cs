using Varo.Engine;
using Varo.Engine.UI;

namespace Varo.Game;

/// <summary>
/// One row of the task list: the task's text, reward, progress and claim button. The panel gives the row its
/// id when it is enabled; the row fills itself 0.2 s later. A row with no task for its id shows nothing.
/// The claim button shows one look while the goal is not met and another once it is.
/// </summary>
public sealed class TaskPre : Component
{
    public const float FillDelay = 0.2f;

    /// <summary>The claim button's looks, by child position.</summary>
    public const int NotMetLook = 0, MetLook = 1;

    public int idNum;
    public Label? TopicTxt;
    public Label? coinTxt_T;
    public Label? barTxt;
    public Image? barimg;
    public Button? getBtn_T;
    public int typeLevel;

    /// <summary>Everything the row shows; hidden while the row has no task.</summary>
    public GameObject? card;

    /// <summary>What the task is about (a bed, the house, the fountain …).</summary>
    public Image? icon;

    private GameObject? _notMetLook, _metLook;

    protected override void Awake()
    {
        _notMetLook = ChildLookup.Child(getBtn_T?.Transform, NotMetLook)?.GameObject;
        _metLook = ChildLookup.Child(getBtn_T?.Transform, MetLook)?.GameObject;
    }

    protected override void Start() => getBtn_T?.OnClick.AddListener(GetBtnTaskClick);

    protected override void OnEnable() => Invoke(nameof(WaitTaskPre), FillDelay);

    /// <summary>Fills the row from the task of <see cref="idNum"/>.</summary>
    public void WaitTaskPre()
    {
        var task = TaskManager.Instance!.Find(idNum);
        card?.SetActive(task != null);
        if (task == null) return;
        if (TopicTxt != null) TopicTxt.Text = task.name;
        if (icon != null) icon.Sprite = Scene.Assets.LoadSprite("sprites/" + TaskIcons.For(task));
        if (coinTxt_T != null) coinTxt_T.Text = MoneyText.Format(task.awardNum);
        typeLevel = task.UpgradesDone(Scene.Store);
        // Upgrades past the goal count as the goal: the row reads 1/1, not 4/1.
        if (barTxt != null) barTxt.Text = Math.Min(typeLevel, task.levelT) + "/" + task.levelT;
        bool met = task.IsMet(typeLevel);
        // Empty until the goal is met, then full: the bar marks done, it does not measure.
        if (barimg != null) barimg.FillAmount = met ? 1 : 0;
        if (getBtn_T == null) return;
        getBtn_T.Interactable = met;
        _notMetLook?.SetActive(!met);
        _metLook?.SetActive(met);
    }

    public void GetBtnTaskClick()
    {
        if (TaskManager.Instance!.Find(idNum) is not { } task || !task.IsMet(task.UpgradesDone(Scene.Store))) return;
        MiniToolsUIManager.Instance!.GetPanel<TaskPanel>().Claim(this, task);
    }
}
