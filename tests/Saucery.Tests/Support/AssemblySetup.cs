// The game's globals live per engine context, but the level table and component registry are
// process-wide; run the game's tests one at a time so their logs and timings stay readable.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
