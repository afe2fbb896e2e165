namespace EmberIsles.Game;

/// <summary>When an <see cref="ObjectPool"/> fills the pools listed in its <see cref="ObjectPool.startupPools"/>.</summary>
public enum StartupPoolMode
{
    /// <summary>As soon as the pool component is created (its awake).</summary>
    WhenCreated = 0,
    /// <summary>When the pool first runs (its start).</summary>
    WhenFirstRun = 1,
    /// <summary>Only when <see cref="ObjectPool.CreateStartupPools"/> is called.</summary>
    OnRequest = 2,
}
