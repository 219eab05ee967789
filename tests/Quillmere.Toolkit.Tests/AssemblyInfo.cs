// The game's own statics (Instance, gameData, currentSpawnPoint) are process-wide; tests that touch
// them join the "Serial" collection. Engine state lives in a per-host runtime and may run in parallel.
