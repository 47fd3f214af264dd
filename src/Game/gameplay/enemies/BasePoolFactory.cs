using DrumvaleTools.Core.Pooler;

namespace Gameplay;

/// <summary>Takes copies of one template from its pool.</summary>
public class BasePoolFactory<T>(T template) where T : Component
{
    /// <summary>Places the copy before activating it, so that its activation hooks find it where it belongs.</summary>
    public virtual T CreateAt(Vector3 position, Quaternion orientation)
    {
        var copy = ObjectPool.Get(template, getInactive: true)!;
        copy.Transform.Position = position;
        copy.Transform.Rotation = orientation;
        copy.Owner.SetActive(true);
        return copy;
    }

    public void Prewarm(int count) => ObjectPool.PopulatePool(template.Owner, count);
}
