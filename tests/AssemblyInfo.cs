// The engine is one per process, so two games cannot run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
