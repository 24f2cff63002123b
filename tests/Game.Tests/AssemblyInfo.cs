// The game keeps run-long statics (gate flags, instances, caches) that every test resets at its start, so no two
// tests of this assembly may ever run side by side. Set for the whole assembly, no test class can forget it.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
