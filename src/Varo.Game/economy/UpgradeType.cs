namespace Varo.Game;

/// <summary>Every upgradable thing: the twelve apartments, the building, the utility rooms, the yard
/// facilities and the property services. The numbers are part of the saved game's meaning; keep the order.</summary>
public enum UpgradeType
{
    Room101, Room102, Room103, Room104,
    Room201, Room202, Room203, Room204,
    Room301, Room302, Room303, Room304,
    House,
    WaterRoom,
    ElectricityRoom,
    Afforest,
    Park,
    Fountain,
    Basketball,
    FitnessArea,
    BreakfastBars,
    CainiaoYizhan,
    Property,
    PropertyIncome,
    PropertyMaintenance,
}
