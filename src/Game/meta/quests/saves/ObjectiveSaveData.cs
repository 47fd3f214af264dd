namespace DrumvaleTools.QuestManager;

/// <summary>The saved state of one objective.</summary>
public class ObjectiveSaveDataBase
{
    public int ObjectiveID;
    public ProgressState ProgressState;
}

/// <summary>The saved state of one objective, with the value that it has reached.</summary>
public sealed class ObjectiveSaveData<T> : ObjectiveSaveDataBase
{
    public T Data;

    public ObjectiveSaveData(int objectiveID, T data) => (ObjectiveID, Data) = (objectiveID, data);
}
