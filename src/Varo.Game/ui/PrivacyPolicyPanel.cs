using Varo.Engine;
using Varo.Engine.UI;

namespace Varo.Game;

/// <summary>The consent dialog: asked at start until the player has accepted once. While it waits the game stands
/// still (no game time passes, so no visitor, rent or build) and nothing is written to the data folder (the session
/// holds the store's writes from the start). Accepting starts the game and its saving from that moment; declining
/// quits, leaving the folder as it was found.</summary>
public sealed class PrivacyPolicyPanel : MiniToolsBasePanel
{
    public Button? consentBtn;
    public Button? UnConsentBtn;
    public Label? txt;

    private float _timeScale = 1f;

    /// <summary>Whether the saved game records the player's consent.</summary>
    public static bool Given(SettingsStore store) => SaveKeys.PrivacyConsent.Get(store) == 1;

    protected override void Awake()
    {
        base.Awake();
        if (Given(Scene.Store))
        {
            GameObject.SetActive(false);
            return;
        }
        _timeScale = Time.TimeScale;
        Time.TimeScale = 0f;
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
        Scene.Store.ReleaseWrites(); // the game as it stands, consent included, is saved at once
        Time.TimeScale = _timeScale;
        HideMe();
    }

    public void UnConSentBtnClick()
    {
        Scene.Log.Info("consent declined: the game closes");
        Scene.QuitApplication();
    }
}
