using Varo.Engine;

namespace Varo.Game;

/// <summary>Sends the car off again from the start of its route whenever it has switched itself off at the end.</summary>
public sealed class CarManager : MonoSingletonManager<CarManager>
{
    public GameObject? carRed;
    public bool IsEnd;

    /// <summary>pos[0] is where every lap starts.</summary>
    public Transform?[] pos = [];

    protected override void Update()
    {
        if (!IsEnd) return;
        IsEnd = false;
        if (carRed?.GetComponent<CarMove>() is not { } car) return;
        if (pos.Length > 0 && pos[0] is { } start) car.PlaceAt(start.Position);
        carRed.SetActive(true);
        car.carstate = CarRedState.CarPos;
    }
}
