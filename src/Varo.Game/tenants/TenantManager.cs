using System.Numerics;
using Varo.Engine;
using Varo.Engine.Rendering;

namespace Varo.Game;

/// <summary>
/// Knows the kinds of tenant, draws a prospective tenant (kind, name, portrait, sex) for the room panel, creates
/// tenants from one template per kind, and remembers across restarts which tenant lives in which room.
/// </summary>
public sealed class TenantManager : MonoSingletonManager<TenantManager>
{
    // Women's names at the even places, men's at the odd ones: a place's parity is the sex value (0 woman, 1 man)
    // of the kinds that may carry it.
    private static readonly string[] NamePool = ["小美", "阿强", "丽丽", "大壮", "小芳", "阿杰", "婷婷", "老王", "晓燕", "志明", "春花", "建国"];

    public Prefab?[] tenantPre = new Prefab?[TenantKinds.Count];
    public Transform? tenantParent;
    public string tenantName = "";
    public string tenantName02 = "";
    public Sprite?[] headAll = new Sprite?[TenantKinds.Count];
    public Sprite? headSp;
    public int sex;
    public TenantName tenantEnum = TenantName.T_null;
    public GameObject? tenant;

    /// <summary>The saved pairs, by room.</summary>
    public TenantRoomMap tenantRoomMap = new();

    /// <summary>Kind names of the loaded pairs and of the pairs recruited since the game started; parallel to <see cref="rooms"/>.</summary>
    public readonly List<string> tenants = new();
    public readonly List<string> rooms = new();

    protected override void Awake()
    {
        base.Awake();
        tenantRoomMap = TenantRoomMap.Parse(SaveKeys.TenantRoomMap.Get(Scene.Store), out int skipped);
        if (skipped > 0) Scene.Log.Warn($"tenant map: {skipped} malformed entries skipped");
        foreach (var (room, kind) in tenantRoomMap.Entries)
        {
            tenants.Add(kind);
            rooms.Add(room);
        }
    }

    /// <summary>The kind recorded for a room, or <see cref="TenantName.T_null"/>.</summary>
    public TenantName FindTenantRoom(string Roomstr) =>
        tenantRoomMap.KindIn(Roomstr) is { } kind && Enum.TryParse<TenantName>(kind, out var t) && t.ToString() == kind && t.IsTenant()
            ? t
            : TenantName.T_null;

    /// <summary>Records a recruit, in the save at once: a crash must not empty the flat again.</summary>
    public void AddTenant(TenantName kind, UpgradeType room)
    {
        tenants.Add(kind.ToString());
        rooms.Add(room.ToString());
        SaveMap();
    }

    public void CreateTenantPre(TenantName tenanrname, Vector3 pos)
    {
        if (tenanrname.IsTenant()) GetShuiji((int)tenanrname, pos);
    }

    public void GetShuiji(int index, Vector3 vect)
    {
        if (index < 0 || index >= tenantPre.Length || tenantPre[index] is not { } template || tenantParent == null)
        {
            Scene.Log.Warn($"tenant template {index} is missing");
            return;
        }
        tenant = Instantiate(template, tenantParent);
        tenant.Transform.Position = vect;
        SettingPanel.MatchEffectsSwitch(tenant);
    }

    /// <summary>Draws a prospective tenant for an empty room.</summary>
    public void GetTenantMess()
    {
        var kind = (TenantName)Scene.Random.Range(0, TenantKinds.Count);
        Describe(kind);
        tenantEnum = kind;
    }

    /// <summary>Describes a room's tenant; <see cref="tenantEnum"/> stays as the last draw left it.</summary>
    public void GetTenantName(TenantName nameT)
    {
        if (nameT.IsTenant()) Describe(nameT);
    }

    private void Describe(TenantName kind)
    {
        tenantName = kind.Text();
        tenantName02 = RandomName(kind.Sex());
        headSp = headAll[(int)kind];
        sex = kind.Sex();
    }

    /// <summary>A name for a tenant of <paramref name="sex"/>, drawn among that sex's names still in the draw;
    /// "" when none is.</summary>
    public string RandomName(int sex)
    {
        int free = 0;
        for (int i = 0; i < NamePool.Length; i++)
            if (i % 2 == sex && SaveKeys.NameIsUnlock(i).Get(Scene.Store) == 0) free++;
        if (free == 0) return "";
        int r = Scene.Random.Range(0, free);
        for (int i = 0; i < NamePool.Length; i++)
            if (i % 2 == sex && SaveKeys.NameIsUnlock(i).Get(Scene.Store) == 0 && r-- == 0) return NamePool[i];
        return "";
    }

    /// <summary>Whether <paramref name="name"/> is one of the pool's names for the other sex (drawn before names
    /// followed the tenant's sex).</summary>
    public static bool IsNameOfOtherSex(string name, int sex)
    {
        int i = Array.IndexOf(NamePool, name);
        return i >= 0 && i % 2 != sex;
    }

    protected override void OnDestroy()
    {
        for (int i = 0; i < tenants.Count; i++)
        {
            Scene.Log.Info("租客+" + tenants[i]);
            Scene.Log.Info("房间+" + rooms[i]);
        }
        Scene.Log.Info("加载租客" + tenants.Count);
        SaveMap();
    }

    // A room keeps the first tenant recorded for it.
    private void SaveMap()
    {
        for (int i = 0; i < tenants.Count; i++)
            if (tenantRoomMap.KindIn(rooms[i]) == null) tenantRoomMap.Set(rooms[i], tenants[i]);
        SaveKeys.TenantRoomMap.Set(Scene.Store, tenantRoomMap.ToString());
    }
}
