using Varo.Engine.UI;

namespace Varo.Game;

/// <summary>The consent dialog: asked at start until the player has accepted once. Declining quits the game,
/// saving as any way out does.</summary>
public sealed class PrivacyPolicyPanel : MiniToolsBasePanel
{
    public Button? consentBtn;
    public Button? UnConsentBtn;
    public Label? txt;

    protected override void Awake()
    {
        base.Awake();
        if (SaveKeys.PrivacyConsent.Get(Scene.Store) == 1) GameObject.SetActive(false);
    }

    protected override void Start()
    {
        consentBtn?.OnClick.AddListener(ConSentBtnClick);
        UnConsentBtn?.OnClick.AddListener(UnConSentBtnClick);
    }

    /// <summary>Answered with one of its two buttons, never closed by Esc.</summary>
    public override bool ClosesOnEscape => false;

    /// <summary>The scene decides whether the dialog stands at start.</summary>
    public override void ShowMe() { }

    public override void HideMe() => GameObject.SetActive(false);

    public void ConSentBtnClick()
    {
        SaveKeys.PrivacyConsent.Set(Scene.Store, 1);
        Scene.Store.Flush();
        HideMe();
    }

    public void UnConSentBtnClick()
    {
        Scene.Log.Info("consent declined: the game closes");
        Scene.QuitApplication();
    }
}
