
namespace Tessera.Game.Services;

/// <summary>A component with a one-time initialisation that runs when it is first needed, not when it is made.</summary>
public abstract class ComponentWithInit : Component
{
    private bool _isInitialized;

    /// <summary>The one-time initialisation; nothing by default.</summary>
    public virtual void Init() { }

    /// <summary>The when-created step; nothing by default.</summary>
    public override void Awake() { }

    /// <summary>Runs <see cref="Init"/> the first time only.</summary>
    public void InitIfNeeded()
    {
        if (_isInitialized) return;
        Init();
        _isInitialized = true;
    }
}
