/*
 * Drives the shop panel in a running game and compares the views it has of one skin: the button
 * data in the panel's lists, the integers in the settings store and the sprite on the button. Each
 * test creates its own game and opens the panel before reading any of them. One list name serves
 * as both the switch label for List and the key prefix for Stored, so a pair from EverySkin is
 * enough to find a skin on both sides.
 */
using Varo.Engine;
using Varo.Engine.UI;
using Varo.Game.Tests.Support;

namespace Varo.Game.Tests.Features.Templates;

public class ShopTests
{
    /// <summary>
    /// These texts are the beginning of the stored keys, as in skinOneButtonDatasList_isUnLock0, so
    /// they must match what the shop saves.
    /// </summary>
    private const string One = "skinOneButtonDatasList", Two = "skinTwoButtonDatasList", Three = "skinThreeButtonDatasList";

    private static List<SkinButtonData> List(ShopPanel shop, string name) => name switch
    {
        One => shop.skinOneButtonDatasList,
        Two => shop.skinTwoButtonDatasList,
        _ => shop.skinThreeButtonDatasList,
    };

    /// <summary>
    /// The counts are read from the lists when the sequence is walked. The pairs compare by value,
    /// which lets a test leave one skin out by comparing it with (One, 2).
    /// </summary>
    private static IEnumerable<(string List, int Index)> EverySkin(ShopPanel shop) =>
        new[] { One, Two, Three }.SelectMany(name => Enumerable.Range(0, List(shop, name).Count).Select(i => (name, i)));

    /// <summary>
    /// The fallback of -1 is neither 0 nor 1, so a key that was never saved fails a check instead
    /// of passing as false.
    /// </summary>
    private static int Stored(SettingsStore store, string list, string flag, int index) => store.GetInt($"{list}_{flag}{index}", -1);

    [Fact]
    public void AFreshShopSavesTheScenesSkinStatesAndALaterStartLoadsTheSavedOnes()
    {
        using var game = Gallery.Create();
        // A missing key reads as 1 here, and the same call gives 0 after the panel opens, so
        // opening it is what stores the 0.
        Assert.Equal(1, game.Scene.Store.GetInt("FirstGame", 1));
        var shop = game.Open<ShopPanel>();

        Assert.Equal(0, game.Scene.Store.GetInt("FirstGame", 1));
        foreach (var (list, i) in EverySkin(shop))
        {
            var skin = List(shop, list)[i];
            Assert.Equal(skin.isUnLock ? 1 : 0, Stored(game.Scene.Store, list, "isUnLock", i));
            Assert.Equal(skin.isSelected ? 1 : 0, Stored(game.Scene.Store, list, "isSelected", i));
        }
        Assert.Equal(1, Stored(game.Scene.Store, One, "isSelected", 0)); // the scene's first skin

        // A later start: the saved states win over the scene's, and nothing is saved over them.
        game.Scene.Store.SetInt($"{One}_isSelected0", 0);
        // The selection moves from skin 0 of the first list to skin 4 of the third, which is
        // unlocked along with it.
        game.Scene.Store.SetInt($"{Three}_isUnLock4", 1);
        game.Scene.Store.SetInt($"{Three}_isSelected4", 1);
        game.Restart();
        shop = game.Open<ShopPanel>();

        Assert.False(shop.skinOneButtonDatasList[0].isSelected);
        Assert.True(shop.skinThreeButtonDatasList[4].isUnLock);
        Assert.True(shop.skinThreeButtonDatasList[4].isSelected);
        // Saving the scene's states a second time would bring back the 1 seen after the first
        // opening.
        Assert.Equal(0, Stored(game.Scene.Store, One, "isSelected", 0));
        Assert.Same(shop.shopData![E_ShopStateSprite.btnSelectedSprite], shop.skinThreeButtonDatasList[4].currentImg!.Sprite);
        Assert.Same(shop.shopData[E_ShopStateSprite.unLockSprite], shop.skinOneButtonDatasList[0].currentImg!.Sprite);
    }

    [Fact]
    public void PressingSkinTwoOfTheFirstListUnlocksItForFreeAndMakesItTheOnlySelectedOne()
    {
        using var game = Gallery.Create();
        var shop = game.Open<ShopPanel>();
        var panda = shop.skinOneButtonDatasList[2];
        // The skin has to start locked, or the stored unlock below would not come from the press.
        Assert.False(panda.isUnLock);

        Assert.True(game.Session.Click(panda.currentBtn!.GameObject));

        var store = game.Scene.Store;
        Assert.Equal(1, Stored(store, One, "isUnLock", 2));
        Assert.Equal(1, Stored(store, One, "isSelected", 2));
        // The skins of all three lists are checked, since a selection in one list must also clear
        // the other two.
        Assert.All(EverySkin(shop).Where(s => s != (One, 2)), s => Assert.Equal(0, Stored(store, s.List, "isSelected", s.Index)));
        Assert.Equal(1, Stored(store, One, "isUnLock", 0)); // unlocks stay
        Assert.Same(shop.shopData![E_ShopStateSprite.btnSelectedSprite], panda.currentImg!.Sprite);
        Assert.Same(shop.shopData[E_ShopStateSprite.unLockSprite], shop.skinOneButtonDatasList[0].currentImg!.Sprite);
        Assert.Equal("已换上：熊猫", game.Get<TemplatesTip>("TipPanel").Message);
    }

    [Fact]
    public void ATabShowsItsOwnPageInTheScrollViewAndLightsItsButton()
    {
        using var game = Gallery.Create();
        var shop = game.Open<ShopPanel>();

        // The button name counts from 1 and the lists count from 0, so SkinBtn_3 belongs to index
        // 2.
        game.Press(shop, "SkinBtn_3");

        Assert.Equal([false, false, true], shop.skinContentList.Select(p => p.GameObject.ActiveSelf));
        // Activating the page is not enough: the scroll view has a single Content, which must be
        // switched to the same page.
        Assert.Same(shop.skinContentList[2], shop.GetComponentInChildren<ScrollRect>()!.Content);
        var tabs = shop.skinBtnsList.Select(t => t.GameObject.GetComponent<Image>()!.Sprite).ToList();
        Assert.Same(shop.shopData![E_ShopStateSprite.skinSelectedSprite], tabs[2]);
        Assert.All(tabs.Take(2), t => Assert.Same(shop.shopData[E_ShopStateSprite.skinUnSelectedSprite], t));
        Assert.Equal(7, shop.skinContentList[2].ChildCount);
    }
}
