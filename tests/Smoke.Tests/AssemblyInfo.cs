// The engine is process-wide state (one scene, one clock), so its tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
