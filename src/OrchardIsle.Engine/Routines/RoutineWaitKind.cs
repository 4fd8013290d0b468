namespace OrchardIsle.Engine.Routines;

/// <summary>What a suspended routine is waiting for.</summary>
internal enum RoutineWaitKind
{
    NextFrame = 0,
    GameTime = 1,
    RealTime = 2,
    EndOfFrame = 3,
    Condition = 4,
    Awaitable = 5,
}
