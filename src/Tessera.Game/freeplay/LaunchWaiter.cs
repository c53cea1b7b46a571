namespace Tessera.Game.FreePlay;

/// <summary>Waits, in the scene the player is in, for a table being made, then opens it or says why it cannot be.</summary>
public sealed class LaunchWaiter : Component
{
    public Task<PreparedTable>? Task { get; set; }
    public Action<string>? Failed { get; set; }

    public override void Update()
    {
        if (Task is not { IsCompleted: true } task) return;
        Task = null;
        Owner.Destroy();
        if (task.IsCompletedSuccessfully)
        {
            Scenes.LoadScene(FreePlayScene.Name);
            return;
        }
        var reason = FreePlayLaunch.Reason(task.Exception!);
        Log.Error("free play: " + reason);
        Failed?.Invoke(reason);
    }
}
