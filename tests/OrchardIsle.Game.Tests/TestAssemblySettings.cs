using Xunit;

// The game's managers are single instances reached through static accessors, and the action
// pipeline keeps its registrations in static maps, so game tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
