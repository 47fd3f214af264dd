namespace Newel.Engine;

/// <summary>Tells the components of one object about a contact.</summary>
internal static class Listeners
{
    public static void Tell<TListener, TNews>(SceneObject owner, TNews news, Action<TListener, TNews> tell)
    {
        // By index: a listener may add components.
        for (var i = 0; i < owner.Components.Count; i++)
        {
            if (owner.Components[i] is TListener listener)
            {
                Guard.Run((tell, listener, news), static call => call.tell(call.listener, call.news));
            }
        }
    }
}
