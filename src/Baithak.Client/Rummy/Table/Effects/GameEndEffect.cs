namespace poke;

// PENDING: the effect; this only takes its time.
public sealed class GameEndEffect : Component
{
    public void Play(Action done) => SingleAnimation.Get(Node).ShowAni(Tween.After(6.3f, done));
}
