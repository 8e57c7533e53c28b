namespace Varo.Game;

/// <summary>
/// The level switcher: its object's children are the levels, and the stored "Level" picks the one shown,
/// level 1 being child 0. Past level 10 one of the levels 6 to 10 comes round again at random; the shooting
/// levels are children 10 to 12. A stored level below 1 counts as 1.
/// </summary>
public sealed class LevelManager : MonoSingletonManager<LevelManager>
{
    public const int LastOwnLevel = 10;

    public int level;
    public bool IsShootM;

    protected override void Awake()
    {
        base.Awake();
        if (!SaveKeys.Level.Exists(Scene.Store)) SaveKeys.Level.Set(Scene.Store, 1);
        else level = SaveKeys.Level.Get(Scene.Store);
    }

    protected override void Start() => ShowStoredLevel();

    /// <summary>Loads the level scene afresh. This game runs one scene, so the switcher lays its level out again
    /// from the stored "Level", as a freshly loaded scene would.</summary>
    public void ControlLeveL()
    {
        IsShootM = false;
        ShowStoredLevel();
    }

    public void ShootLevel()
    {
        IsShootM = true;
        HideAll();
        Show(Scene.Random.Range(10, 13));
    }

    private void ShowStoredLevel()
    {
        level = Math.Max(1, SaveKeys.Level.Get(Scene.Store));
        HideAll();
        Show(level <= LastOwnLevel ? level - 1 : Scene.Random.Range(5, 10));
    }

    private void HideAll()
    {
        for (int i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).GameObject.SetActive(false);
    }

    private void Show(int child)
    {
        if (child >= 0 && child < Transform.ChildCount) Transform.GetChild(child).GameObject.SetActive(true);
        else Scene.Log.Warn($"LevelManager: no level at child {child}; the switcher has {Transform.ChildCount}");
    }
}
