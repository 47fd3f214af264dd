namespace Newel.Engine;

/// <summary>Gives names of shader properties their ids, and holds the values that every shader shares.</summary>
public static class ShaderValues
{
    public const int BaseColor = 0;
    public const int Emission = 1;
    public const int FillColor = 2;
    public const int Fill = 3;
    public const int BaseMap = 4;

    /// <summary>The speed of the wind that moves cloth and flames; 1 unless set.</summary>
    public const int GlobalTimeScale = 5;

    // Never reset: ids are cached in static fields, and mean the same in every run.
    private static readonly Dictionary<string, int> Ids = new()
    {
        ["_BaseColor"] = BaseColor,
        ["_Color"] = BaseColor,
        ["_Emission"] = Emission,
        ["_FillColor"] = FillColor,
        ["_Fill"] = Fill,
        ["_BaseMap"] = BaseMap,
        ["_GlobalTimeScale"] = GlobalTimeScale,
    };

    private static readonly Dictionary<int, float> Globals = [];

    public static int Id(string name)
    {
        if (!Ids.TryGetValue(name, out var id))
        {
            Ids[name] = id = Ids.Count;
        }

        return id;
    }

    public static void SetGlobal(string name, float value) => SetGlobal(Id(name), value);

    public static void SetGlobal(int id, float value) => Globals[id] = value;

    public static float GetGlobal(string name) => GetGlobal(Id(name));

    public static float GetGlobal(int id) => Globals.GetValueOrDefault(id);

    [Startup(StartupPhase.Reset)]
    private static void Reset()
    {
        Globals.Clear();
        Globals[GlobalTimeScale] = 1f;
    }
}
