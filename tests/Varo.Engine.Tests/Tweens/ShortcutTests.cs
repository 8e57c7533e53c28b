/*
 * Checks the tween shortcut methods on transforms, rect transforms, sprites, graphics, canvas
 * groups and materials by ticking a scene and reading the driven property back. One theory takes
 * its rows from a table of delegates that build an object, start a one-second tween and return a
 * reader, so each row goes through the same half-way and end checks. The rotation and punch tests
 * use a TweenScene instead and also look at values during the run. Angles read in mid-turn go
 * through Normalized, because one direction can be read back as several different numbers.
 */
using System.Numerics;
using Varo.Engine.Rendering;
using Varo.Engine.Tweens;
using Varo.Engine.UI;

namespace Varo.Engine.Tests.Tweens;

public class ShortcutTests
{
    /// <summary>
    /// A concrete Graphic for the colour and fade rows. Emit can stay empty because the rows read
    /// Color back and never draw.
    /// </summary>
    private sealed class Swatch : Graphic
    {
        public override void Emit(DrawList list, in UiSpace space) { }
    }

    /// <summary>
    /// Builds its objects only when called, inside the scene of the running test, so rows share no
    /// state. Read is a function and not a value because the property is sampled twice, at half
    /// time and at the end. The type is public because a public test method takes it as a
    /// parameter.
    /// </summary>
    public delegate (Tween Tween, GameObject Owner, Func<object> Read) Shortcut(Scene scene);

    /// <summary>
    /// Rows that use RectTransform must pass rect: true. The position set here also serves as the
    /// starting anchored position: the DOAnchorPosX row starts at (1, 2, 0) and expects (30, 2).
    /// </summary>
    private static GameObject At(Scene scene, Vector3 position, bool rect = false)
    {
        var go = new GameObject(scene, "o", rect);
        go.Transform.LocalPosition = position;
        return go;
    }

    /// <summary>
    /// The alpha of 0.8 differs from both fade targets, 0 and 0.5, so the fade rows have a real
    /// distance to cover, and the unequal channels would show a lost colour.
    /// </summary>
    private static readonly Color Teal = new(0, 0.5f, 0.5f, 0.8f);

    public static TheoryData<string, Shortcut, object> Shortcuts => new()
    {
        { "DOMove under a moved parent", scene =>
            {
                // The offset parent separates world from local space: reaching world (1, 2, 3)
                // needs local (-9, 2, 3), while writing the target as a local position would read
                // back as (11, 2, 3).
                var parent = At(scene, new(10, 0, 0));
                var o = new GameObject("o", parent.Transform);
                return (o.Transform.DOMove(new(1, 2, 3), 1), o, () => o.Transform.Position);
            }, new Vector3(1, 2, 3) },
        { "DOMoveX keeps y and z", scene =>
            {
                var o = At(scene, new(0, 5, 6));
                return (o.Transform.DOMoveX(2, 1), o, () => o.Transform.Position);
            }, new Vector3(2, 5, 6) },
        { "DOMoveY keeps x and z", scene =>
            {
                var o = At(scene, new(4, 5, 6));
                return (o.Transform.DOMoveY(2, 1), o, () => o.Transform.Position);
            }, new Vector3(4, 2, 6) },
        { "DOLocalMove", scene =>
            {
                var o = At(scene, new(4, 5, 6));
                return (o.Transform.DOLocalMove(new(-1, -2, -3), 1), o, () => o.Transform.LocalPosition);
            }, new Vector3(-1, -2, -3) },
        { "DOLocalMoveX keeps y and z", scene =>
            {
                var o = At(scene, new(4, 5, 6));
                return (o.Transform.DOLocalMoveX(-1, 1), o, () => o.Transform.LocalPosition);
            }, new Vector3(-1, 5, 6) },
        { "DOLocalMoveY keeps x and z", scene =>
            {
                var o = At(scene, new(4, 5, 6));
                return (o.Transform.DOLocalMoveY(-1, 1), o, () => o.Transform.LocalPosition);
            }, new Vector3(4, -1, 6) },
        { "DOScale to a vector", scene =>
            {
                var o = At(scene, default);
                // Only z leaves its starting scale of 1, which is enough to make the half-time
                // value differ from the expected one.
                return (o.Transform.DOScale(new Vector3(1, 1, 0), 1), o, () => o.Transform.LocalScale);
            }, new Vector3(1, 1, 0) },
        { "DOScale to a uniform scale", scene =>
            {
                var o = At(scene, default);
                return (o.Transform.DOScale(0.7f, 1), o, () => o.Transform.LocalScale);
            }, new Vector3(0.7f) },
        { "DOAnchorPos", scene =>
            {
                var o = At(scene, default, rect: true);
                return (o.RectTransform!.DOAnchorPos(new(30, -40), 1), o, () => o.RectTransform!.AnchoredPosition);
            }, new Vector2(30, -40) },
        { "DOAnchorPosX keeps y", scene =>
            {
                var o = At(scene, new(1, 2, 0), rect: true);
                return (o.RectTransform!.DOAnchorPosX(30, 1), o, () => o.RectTransform!.AnchoredPosition);
            }, new Vector2(30, 2) },
        { "DOAnchorPosY keeps x", scene =>
            {
                var o = At(scene, new(1, 2, 0), rect: true);
                return (o.RectTransform!.DOAnchorPosY(300, 1), o, () => o.RectTransform!.AnchoredPosition);
            }, new Vector2(1, 300) },
        { "DOSizeDelta", scene =>
            {
                var o = At(scene, default, rect: true);
                return (o.RectTransform!.DOSizeDelta(new(640, 80), 1), o, () => o.RectTransform!.SizeDelta);
            }, new Vector2(640, 80) },
        { "sprite DOColor", scene =>
            {
                var sprite = At(scene, default).AddComponent<SpriteRenderer>();
                return (sprite.DOColor(Teal, 1), sprite.GameObject, () => sprite.Color);
            }, Teal },
        { "sprite DOFade keeps the colour", scene =>
            {
                var sprite = At(scene, default).AddComponent<SpriteRenderer>();
                sprite.Color = Teal;
                return (sprite.DOFade(0, 1), sprite.GameObject, () => sprite.Color);
            }, Teal with { A = 0 } },
        { "graphic DOColor", scene =>
            {
                var swatch = At(scene, default, rect: true).AddComponent<Swatch>();
                return (swatch.DOColor(Teal, 1), swatch.GameObject, () => swatch.Color);
            }, Teal },
        { "graphic DOFade keeps the colour", scene =>
            {
                var swatch = At(scene, default, rect: true).AddComponent<Swatch>();
                swatch.Color = Teal;
                return (swatch.DOFade(0.5f, 1), swatch.GameObject, () => swatch.Color);
            }, Teal with { A = 0.5f } },
        { "canvas group DOFade", scene =>
            {
                var group = At(scene, default, rect: true).AddComponent<CanvasGroup>();
                return (group.DOFade(0.25f, 1), group.GameObject, () => group.Alpha);
            }, 0.25f },
        { "material DOOffset", scene =>
            {
                var o = At(scene, default);
                var material = new Material();
                // The x offset already has its end value, so only y travels, from -1.54 to 0.
                material.TextureOffset = new(0.24f, -1.54f);
                // The object is handed over separately because the material is not attached to it;
                // it becomes the tween's target.
                return (material.DOOffset(new(0.24f, 0), 1, o), o, () => material.TextureOffset);
            }, new Vector2(0.24f, 0) },
        { "material DOTiling", scene =>
            {
                var o = At(scene, default);
                var material = new Material();
                return (material.DOTiling(new(4.4f, 1), 1, o), o, () => material.TextureScale);
            }, new Vector2(4.4f, 1) },
    };

    [Theory]
    [MemberData(nameof(Shortcuts))]
    public void EachShortcutDrivesItsPropertyAndTargetsItsObject(string name, Shortcut shortcut, object expected)
    {
        var scene = TestScene.Create();
        scene.Start();
        var (tween, owner, read) = shortcut(scene);
        Assert.Same(owner, tween.Target);

        // Half of the one-second duration. The value must still be on its way here, which rules
        // out a shortcut that simply sets the end value at once.
        scene.Tick(0.5f);
        Assert.NotEqual(expected, read());
        scene.Tick(0.5f);

        // Compares boxed values exactly, without tolerance, so the reader must return the same
        // type as the expected value, for example Vector2 and not Vector3.
        Assert.True(expected.Equals(read()), $"{name}: {read()} instead of {expected}");
    }

    /// <summary>
    /// Fast follows the shorter arc. From 350 to 10 that is +20 degrees: 355 after a quarter, then
    /// 360, which reads as 0, at half time. From -90 to 540 it is -90 degrees: -112.5 reads as
    /// 247.5 and -135 as 225. FastBeyond360 covers the whole 720, so a quarter is 180.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, RotateMode.Fast, 355f, 0f)]
    [InlineData(10f, 350f, RotateMode.Fast, 5f, 0f)]
    [InlineData(-90f, 540f, RotateMode.Fast, 247.5f, 225f)] // 540° is 180°: a quarter turn back from -90°
    [InlineData(0f, 720f, RotateMode.FastBeyond360, 180f, 0f)] // two whole turns
    public void LocalRotationTakesTheShortestWayUnlessToldOtherwise(float from, float to, RotateMode mode,
        float atQuarter, float atHalf)
    {
        var s = new TweenScene();
        var t = s.Obj.Transform;
        t.LocalEulerAngles = new(0, 0, from);
        // Linear ease makes a quarter of the time a quarter of the angle; the default ease would
        // shift both samples.
        t.DOLocalRotate(new(0, 0, to), 1, mode).SetEase(Ease.Linear);

        s.Tick(0.25f);
        Assert.Equal(atQuarter, Normalized(t.LocalEulerAngles.Z), 3);
        s.Tick(0.25f);
        Assert.Equal(atHalf, Normalized(t.LocalEulerAngles.Z), 3);
        s.Tick(0.5f);
        Assert.Equal(to, t.LocalEulerAngles.Z); // lands on the angle asked for, as given
    }

    [Fact]
    public void WorldRotationTakesTheShortestWayToo()
    {
        var s = new TweenScene();
        var t = s.Obj.Transform;
        t.EulerAngles = new(0, 0, 350);
        t.DORotate(new(0, 0, 10), 1).SetEase(Ease.Linear);

        s.Tick(0.5f);
        // Half way along the 20 degree arc through 360. The long way round would be at 180 here.
        Assert.Equal(0f, Normalized(t.EulerAngles.Z), 3);
        s.Tick(0.5f);
        Assert.Equal(10f, t.EulerAngles.Z, 3);
    }

    [Fact]
    public void PunchSwingsOutBothWaysAndSettlesOnTheStartingScale()
    {
        var s = new TweenScene();
        var t = s.Obj.Transform;
        t.LocalScale = new(2);
        // The punch has no z part, so the loop below can require z to stay at exactly 2 in each
        // frame.
        var tween = t.DOPunchScale(new(0.5f, 0.5f, 0), 1, vibrato: 4).SetEase(Ease.Linear);
        float max = float.MinValue, min = float.MaxValue;
        while (tween.IsActive)
        {
            // 1/64 is exact in binary, so the steps add up to one second without rounding drift.
            s.Tick(1 / 64f);
            max = Math.Max(max, t.LocalScale.X);
            min = Math.Min(min, t.LocalScale.X);
            Assert.Equal(2f, t.LocalScale.Z);
        }

        Assert.Equal(new Vector3(2), t.LocalScale);
        // The punch of 0.5 caps the outward swing at 2.5. The swing back must be visible but
        // weaker, between 0.1 and 0.4 below the start.
        Assert.InRange(max, 2.3f, 2.5f);
        Assert.InRange(min, 1.6f, 1.9f);
    }

    [Fact]
    public void PunchWithoutElasticityNeverSwingsBackPastTheStart()
    {
        var s = new TweenScene();
        var t = s.Obj.Transform;
        // The scale starts at 1, so any reading below 1 would be a swing to the other side.
        var tween = t.DOPunchScale(new(1, 1, 1), 1, elasticity: 0);
        while (tween.IsActive)
        {
            s.Tick(1 / 64f);
            Assert.True(t.LocalScale.X >= 1, $"scale {t.LocalScale.X} went below the start");
        }
    }

    /// <summary>
    /// Maps an angle into 0 to 360. The remainder keeps the sign of a negative angle, hence the
    /// added turn: -112.5 becomes 247.5.
    /// </summary>
    private static float Normalized(float degrees)
    {
        float d = (degrees % 360 + 360) % 360;
        return d > 359.999f ? 0 : d; // just under a whole turn reads as 0
    }
}
