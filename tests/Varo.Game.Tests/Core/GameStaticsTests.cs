using System.Numerics;
using System.Reflection;
using System.Runtime.CompilerServices;
using Varo.Engine;
using Varo.Game.Tests.Support;

namespace Varo.Game.Tests.Core;

/// <summary>The game's statics outlive a game: each one that can be assigned is on the list below, and a new game
/// clears it. A new static fails here until it is added, with what a new game leaves in it.</summary>
public class GameStaticsTests
{
    /// <summary>The field holds nothing, or what the new game has made itself (its scene, its own singletons).</summary>
    private static readonly object TheNewGames = new();

    private static readonly Dictionary<string, object?> Approved = new()
    {
        ["MonoSingletonManager`1.instance"] = TheNewGames,
        ["BaseManager`1.instance"] = TheNewGames,
        ["MiniToolsJsonMgr.instance"] = TheNewGames,
        ["GameContext.<Scene>k__BackingField"] = TheNewGames,
        ["MiniToolsUIData.coinNum"] = 0,
        ["MiniToolsUIData.diamondNum"] = 0,
        ["SettingPanel.isAudio"] = true,
        ["SettingPanel.isShake"] = true,
        ["CameraController._blockSet"] = false,
        ["ToolsContainer._canvasSize"] = Vector2.Zero,
        ["SudokuPanel.maxUnLockNum"] = 0,
        ["SudokuPanel.surplusUnLockNum"] = SudokuPanel.toUnLockNum,
        ["SudokuPanel.alreadyUnLockNum"] = 0,
    };

    [Fact]
    public void EveryStaticTheGameCanAssignIsOnTheApprovedList()
    {
        var found = AssignableStatics().Select(Name).ToHashSet();

        Assert.Empty(found.Except(Approved.Keys)); // a new static: add it to the list, and clear it for a new game
        Assert.Empty(Approved.Keys.Except(found)); // gone from the game: drop it from the list
    }

    [Fact]
    public void ANewGameStartsWithEveryStaticBackAtItsDefault()
    {
        var statics = AssignableStatics().ToArray();
        var changed = statics.ToDictionary(f => f, f => (object?)Changed(f));
        foreach (var (field, value) in changed) field.SetValue(null, value);

        using var game = TestGame.Create();

        foreach (var field in statics)
        {
            var now = field.GetValue(null);
            var expected = Approved[Name(field)];
            if (expected == TheNewGames)
            {
                Assert.NotSame(changed[field], now);
                Assert.True(now is null || BelongsTo(now, game.Scene), $"{Name(field)} holds something of another game");
            }
            else Assert.True(Equals(expected, now), $"{Name(field)} is {now}, not {expected}, in a new game");
        }
    }

    /// <summary>Static fields that can be assigned after the type is set up, on every type of the game and every
    /// closed form of its generic bases (each singleton kind has its own instance field). The compiler's own
    /// caches of lambdas are left out.</summary>
    private static IEnumerable<FieldInfo> AssignableStatics()
    {
        var game = typeof(GameSession).Assembly;
        var types = new HashSet<Type>();
        foreach (var type in game.GetTypes())
        {
            if (type.IsDefined(typeof(CompilerGeneratedAttribute))) continue;
            if (!type.ContainsGenericParameters) types.Add(type);
            for (var b = type.BaseType; b != null; b = b.BaseType)
                if (b.IsGenericType && b.Assembly == game && !b.ContainsGenericParameters) types.Add(b);
        }
        const BindingFlags all = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        return types.SelectMany(t => t.GetFields(all)).Where(f => !f.IsInitOnly && !f.IsLiteral);
    }

    private static string Name(FieldInfo field)
    {
        var type = field.DeclaringType!;
        return (type.IsGenericType ? type.GetGenericTypeDefinition().Name : type.Name) + "." + field.Name;
    }

    /// <summary>A value the field never holds at the start of a game.</summary>
    private static object Changed(FieldInfo field) => field.FieldType switch
    {
        var t when t == typeof(int) => (int)field.GetValue(null)! + 7,
        var t when t == typeof(bool) => !(bool)field.GetValue(null)!,
        var t when t == typeof(Vector2) => new Vector2(123, 45),
        var t => RuntimeHelpers.GetUninitializedObject(t),
    };

    private static bool BelongsTo(object value, Scene scene) => value switch
    {
        Scene s => s == scene,
        Component c => c.Scene == scene,
        _ => true, // a plain singleton made afresh: not the one set before the game (checked above)
    };
}
