namespace poke;

/// <summary>A tournament round ends as a points round does.</summary>
public sealed class Gin13PRIXEndEffectStage : Gin13EndEffectStage;
