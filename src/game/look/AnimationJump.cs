namespace LetrasViajeras.Game;

/// <summary>Makes its node crouch and hop every so often. The node must rest at y 0.</summary>
sealed class AnimationJump(float loopduration = 4) : Component
{
    protected override void OnStart() => Every(loopduration, () => Run(Hop()), firstAfter: loopduration);

    IEnumerator<Wait> Hop()
    {
        Node.Scale = 1;
        yield return Wait.For(Node.ScaleYTo(0.75f, 0.15f, Ease.OutQuad));
        Node.MoveYTo(20, 0.35f, Ease.OutCubic).AndBack();
        Node.ScaleXTo(0.9f, 0.35f, Ease.OutCubic).AndBack();
        yield return Wait.For(Node.ScaleYTo(1.15f, 0.35f, Ease.OutCubic).AndBack());
        Node.ScaleYTo(1, 0.15f, Ease.OutQuad).Then(() => Node.Scale = 1);
    }
}
