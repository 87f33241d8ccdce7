// One window serves every test, and the game publishes its services in statics: one test at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
