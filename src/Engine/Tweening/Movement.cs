namespace DinoPairs.Engine.Tweening;

/// <summary>
/// A handle to a movement started with <see cref="Scenes.SceneObject.MoveTo"/> or
/// <see cref="Scenes.SceneObject.MoveFrom"/>. Once the movement ended or was replaced the handle
/// reports not running and stopping it does nothing.
/// </summary>
public readonly struct Movement
{
    readonly MovementRunner? runner;
    readonly int slot;
    readonly int generation;

    internal Movement(MovementRunner runner, int slot, int generation)
    {
        this.runner = runner;
        this.slot = slot;
        this.generation = generation;
    }

    public bool IsRunning => runner?.IsRunning(slot, generation) ?? false;

    /// <summary>Stops the movement where the object is now; its completion does not run.</summary>
    public void Stop() => runner?.Stop(slot, generation);
}
