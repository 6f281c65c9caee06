using DinoPairs.Engine.Diagnostics;

namespace DinoPairs.Engine.Scenes;

/// <summary>
/// Runs game code for the engine. A failing component must not stop the frame or the other
/// components: its exception goes to the log and the engine carries on.
/// </summary>
internal static class Guard
{
    public static void Call(Component component, string what, Action<Component> call)
    {
        try
        {
            call(component);
        }
        catch (Exception e)
        {
            Log.Error($"{what} of {component.GetType().Name} on \"{component.Owner.Path}\" failed: {e}");
        }
    }

    /// <summary>Runs an action that belongs to <paramref name="about"/>, such as a completion or a click handler.</summary>
    public static void Call(Action action, string what, SceneObject about)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Log.Error($"{what} of \"{about.Path}\" failed: {e}");
        }
    }
}
