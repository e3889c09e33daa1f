namespace LetrasViajeras.Game;

/// <summary>Makes its node beat twice every so often.</summary>
sealed class AnimationPunch(float loopduration = 4) : Component
{
    protected override void OnStart() =>
        Every(loopduration, () => Node.Punch(1.25f, 0.15f, Ease.InOutBack).AndBack(times: 2), firstAfter: loopduration);
}
