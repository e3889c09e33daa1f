namespace LetrasViajeras.Game;

/// <summary>Keeps its node turning while it is enabled.</summary>
sealed class RotateScript(float Degree = 360, float Duration = 1) : Component
{
    protected override void OnEnable() => Node.RotateBy(Degree, Duration).Endlessly();

    protected override void OnDisable() => Node.CancelTweens();
}
