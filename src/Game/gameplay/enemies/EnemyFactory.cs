namespace Gameplay;

/// <summary>The pool of one archetype's bodies, filled ahead of the first wave.</summary>
public sealed class EnemyFactory : BasePoolFactory<Enemy>
{
    public EnemyFactory(Enemy template, int prewarmCount = 50) : base(template) => Prewarm(prewarmCount);
}
