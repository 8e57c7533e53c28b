using System.Collections;
using System.Numerics;
using Varo.Engine;
using Varo.Engine.Physics;
using Varo.Engine.Rendering;
using Varo.Engine.UI;

namespace Varo.Game;

/// <summary>A coin lying in the world: when the player touches it, it vanishes and a copy of the HUD coin icon
/// flies from its place on screen to the counter.</summary>
public sealed class CoinMovement : Component, ITriggerHandler2D
{
    public RectTransform? targetUICoin;
    public float moveSpeed = 5;
    public float rotateSpeed = 180;
    public bool isMoving;
    public Transform? canvas;

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.GameObject.Tag != "Player" || isMoving) return;
        isMoving = true;
        StartRoutine(Move());
    }

    public void OnTriggerExit2D(Collider2D other) { }

    private IEnumerator Move()
    {
        var renderers = GetComponentsInChildren<Renderer2D>();
        for (int i = 0; i < renderers.Length; i++) renderers[i].Enabled = false;
        if (targetUICoin == null || canvas == null)
        {
            Destroy(GameObject);
            yield break;
        }

        var copy = CopyOfTarget(targetUICoin, canvas);
        copy.Position = Scene.MainCamera is { } cam ? cam.WorldToScreenPoint(Transform.Position) with { Z = 0 } : Transform.Position;
        float progress = 0;
        while (progress < 1)
        {
            yield return null;
            progress += Time.DeltaTime * moveSpeed;
            copy.Position = Vector3.Lerp(copy.Position, targetUICoin.Position, Math.Clamp(progress, 0f, 1f));
        }
        Destroy(copy.GameObject);
        Destroy(GameObject);
    }

    /// <summary>Our templates are factories, so the flying copy is rebuilt from the icon's picture and size.</summary>
    private static RectTransform CopyOfTarget(RectTransform target, Transform parent)
    {
        var copy = new GameObject(target.GameObject.Name, parent, rect: true).RectTransform!;
        copy.SizeDelta = target.Size;
        var image = copy.GameObject.AddComponent<Image>();
        image.Sprite = target.GetComponent<Image>()?.Sprite;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return copy;
    }
}
