/*
 * Builds the wheel and shop data in code, without a running game, to show that a repeated key
 * keeps its first entry. The lists must be filled before OnEnable or DataInit, which prepare the
 * lookups read afterwards.
 */
using Varo.Engine.Rendering;
using Varo.Engine.UI;

namespace Varo.Game.Tests.Features.Templates;

public class TemplateDataTests
{
    [Fact]
    public void TheDataAssetsKeepTheFirstEntryOfAKey()
    {
        UiEvent first = new(), second = new(), other = new();
        var wheel = new RouletteData
        {
            rouletteList = [new() { id = 0, onSpinEnd = first }, new() { id = 0, onSpinEnd = second }, new() { id = 1, onSpinEnd = other }],
        };
        wheel.OnEnable();
        // The ids 0, 0 and 1 make two segments, so the repeated entry is not counted either.
        Assert.Equal(2, wheel.segments);
        Assert.Same(first, wheel.rouletteDic[0]);

        var a = new Sprite(Texture.FromPixels("a", 1, 1, new byte[4]));
        var b = new Sprite(Texture.FromPixels("b", 1, 1, new byte[4]));
        var shop = new ShopData
        {
            spriteDatasList =
            [
                new() { e_Name = E_ShopStateSprite.lockSprite, curveSprite = a },
                new() { e_Name = E_ShopStateSprite.lockSprite, curveSprite = b },
            ],
        };
        shop.DataInit();
        Assert.Same(a, shop[E_ShopStateSprite.lockSprite]);
        Assert.Null(shop[E_ShopStateSprite.unLockSprite]); // a picture the asset lacks is none
    }
}
