namespace Newel.Engine;

/// <summary>Tells the components of one object that listen for some kind of news.</summary>
internal static class Listeners
{
    public static void Tell<TListener>(SceneObject owner, Action<TListener> tell) =>
        Tell<TListener, Action<TListener>>(owner, tell, static (listener, call) => call(listener));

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
