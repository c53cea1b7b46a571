namespace Tessera.Engine.Tests.Fixtures;

/// <summary>A component that writes each of its steps into a shared journal as "name.Step".</summary>
internal class Probe(List<string> journal, string name, int order = 0) : Component
{
    public override int ExecutionOrder => order;
    public string Name => name;

    public Action<Probe>? OnAwake { get; set; }
    public Action<Probe>? OnStart { get; set; }
    public Action<Probe>? OnUpdate { get; set; }

    public override void Awake()
    {
        journal.Add($"{name}.Awake");
        OnAwake?.Invoke(this);
    }

    public override void Start()
    {
        journal.Add($"{name}.Start");
        OnStart?.Invoke(this);
    }

    public override void Update()
    {
        journal.Add($"{name}.Update");
        OnUpdate?.Invoke(this);
    }

    public override void OnDestroy() => journal.Add($"{name}.Destroy");

    /// <summary>Forwards to the protected routine starter, for tests that drive routines from outside.</summary>
    public RoutineHandle Run(System.Collections.IEnumerator steps) => StartRoutine(steps);

    public FrameClock Clock => Time;
}
