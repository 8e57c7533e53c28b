using Varo.Engine;
using Varo.Engine.UI;

namespace Varo.Game;

/// <summary>
/// The skin shop: three tabs of skins. Pressing a skin unlocks it for free and makes it the only one selected;
/// the states are saved at once. On the first start ever the scene's own states become the saved ones, on
/// later starts the saved states replace them.
/// </summary>
public sealed class ShopPanel : TemplatePanel
{
    /// <summary>A skin button's own picture, its child.</summary>
    public const int SkinPicture = 0;

    /// <summary>The main screen that choosing returns to; set in the scene.</summary>
    public MiniToolsBasePanel? mainPanel;

    /// <summary>One content page per tab, in the tabs' order.</summary>
    public List<RectTransform> skinContentList = new();

    /// <summary>The three tab buttons.</summary>
    public List<RectTransform> skinBtnsList = new();
    public ShopData? shopData;
    public List<SkinButtonData> skinOneButtonDatasList = new();
    public List<SkinButtonData> skinTwoButtonDatasList = new();
    public List<SkinButtonData> skinThreeButtonDatasList = new();

    private Image? shopBG;
    private ScrollRect? skinScrollView;

    /// <summary>The buttons <see cref="OnClick"/> takes: the three tabs and the choice.</summary>
    public static class Buttons
    {
        public const string SkinBtn_1 = "SkinBtn_1", SkinBtn_2 = "SkinBtn_2", SkinBtn_3 = "SkinBtn_3", ChooseBtn = "ChooseBtn";
    }

    /// <summary>Shown, but left for the game that takes the template over.</summary>
    public static class IdleButtons
    {
        public const string CoinUnLockBtn = "CoinUnLockBtn", ADGetBtn = "ADGetBtn";
    }

    /// <summary>The controls found by name: the card and the skins' scroll view.</summary>
    public static class Parts
    {
        public const string ShopBG = "ShopBG", SkinScrollView = "SkinScrollView";
    }

    protected override Image? Background => Control(ref shopBG, Parts.ShopBG);
    private ScrollRect? SkinScrollView => Control(ref skinScrollView, Parts.SkinScrollView);

    /// <summary>The lists in the order of <see cref="SaveKeys.SkinLists"/>.</summary>
    private List<SkinButtonData> SkinList(int k) => k switch
    {
        0 => skinOneButtonDatasList,
        1 => skinTwoButtonDatasList,
        _ => skinThreeButtonDatasList,
    };

    protected override void Start()
    {
        if (MiniToolsUIData.IsFirstGame)
        {
            MiniToolsUIData.SetFirstGame();
            SaveSkinData();
        }
        shopData?.DataInit();
        LoadSkinData();
        SkinBtnsInit();
    }

    public void SaveSkinData()
    {
        for (int k = 0; k < SaveKeys.SkinLists.Count; k++)
        {
            var list = SkinList(k);
            for (int i = 0; i < list.Count; i++)
            {
                SaveKeys.SkinIsUnLock(SaveKeys.SkinLists[k], i).Set(Scene.Store, list[i].isUnLock ? 1 : 0);
                SaveKeys.SkinIsSelected(SaveKeys.SkinLists[k], i).Set(Scene.Store, list[i].isSelected ? 1 : 0);
            }
        }
        Scene.Store.Flush();
    }

    public void LoadSkinData()
    {
        for (int k = 0; k < SaveKeys.SkinLists.Count; k++)
        {
            var list = SkinList(k);
            for (int i = 0; i < list.Count; i++)
            {
                list[i].isUnLock = SaveKeys.SkinIsUnLock(SaveKeys.SkinLists[k], i).Get(Scene.Store) != 0;
                list[i].isSelected = SaveKeys.SkinIsSelected(SaveKeys.SkinLists[k], i).Get(Scene.Store) != 0;
            }
        }
    }

    public void SkinBtnsInit()
    {
        if (shopData?.skinBtn is not { } template)
        {
            Scene.Log.Warn("ShopPanel: no skin button template; the shop stays empty");
            return;
        }
        for (int k = 0; k < SaveKeys.SkinLists.Count && k < skinContentList.Count; k++)
        {
            var list = SkinList(k);
            string listName = SaveKeys.SkinLists[k];
            for (int i = 0; i < list.Count; i++)
            {
                var data = list[i];
                var skin = Instantiate(template, skinContentList[k]);
                data.currentImg = skin.GetComponent<Image>();
                PaintState(data);
                if (ChildLookup.Child(skin.Transform, SkinPicture)?.GameObject.GetComponent<Image>() is { } picture)
                {
                    picture.Sprite = data.skinSprite;
                    picture.SetNativeSize();
                }
                if (skin.GetComponent<Button>() is not { } button) continue;
                data.currentBtn = button;
                int index = i;
                button.OnClick.AddListener(() =>
                {
                    data.onBtnClick?.Invoke();
                    SaveButtonStateData(listName, index);
                    LoadSkinData();
                    ButtonStateUpdate();
                });
            }
        }
    }

    /// <summary>Unlocks that skin and makes it the only selected one, in the store.</summary>
    public void SaveButtonStateData(string name, int index)
    {
        SaveKeys.SkinIsUnLock(name, index).Set(Scene.Store, 1);
        for (int k = 0; k < SaveKeys.SkinLists.Count; k++)
            for (int i = 0; i < SkinList(k).Count; i++)
                SaveKeys.SkinIsSelected(SaveKeys.SkinLists[k], i).Set(Scene.Store, 0);
        SaveKeys.SkinIsSelected(name, index).Set(Scene.Store, 1);
        Scene.Store.Flush();
    }

    public void ButtonStateUpdate()
    {
        for (int k = 0; k < SaveKeys.SkinLists.Count; k++)
            foreach (var data in SkinList(k)) PaintState(data);
    }

    protected override void OnClick(string btnName)
    {
        switch (btnName)
        {
            case Buttons.SkinBtn_1:
                ShowTab(0);
                break;
            case Buttons.SkinBtn_2:
                ShowTab(1);
                break;
            case Buttons.SkinBtn_3:
                ShowTab(2);
                break;
            case Buttons.ChooseBtn:
                HideMe();
                mainPanel?.ShowMe();
                break;
        }
    }

    private void ShowTab(int k)
    {
        if (k >= skinContentList.Count) return;
        if (SkinScrollView is { } view) view.Content = skinContentList[k];
        SkinUpdate(k);
    }

    public void SkinUpdate(int k)
    {
        for (int i = 0; i < skinContentList.Count; i++) skinContentList[i].GameObject.SetActive(i == k);
        for (int i = 0; i < skinBtnsList.Count; i++)
            if (skinBtnsList[i].GameObject.GetComponent<Image>() is { } tab)
                tab.Sprite = shopData?[i == k ? E_ShopStateSprite.skinSelectedSprite : E_ShopStateSprite.skinUnSelectedSprite];
    }

    private void PaintState(SkinButtonData data)
    {
        if (data.currentImg is not { } image || shopData == null) return;
        var state = data.isSelected ? E_ShopStateSprite.btnSelectedSprite
            : data.isUnLock ? E_ShopStateSprite.unLockSprite : E_ShopStateSprite.lockSprite;
        image.Sprite = shopData[state];
        image.SetNativeSize();
    }
}
