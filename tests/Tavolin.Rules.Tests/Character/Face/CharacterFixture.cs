/*
 * Builds the character on its own headless host at 60 steps a second and runs two steps, so tests
 * receive parts that are already set up; disposing of the fixture disposes of the host.
 */
using System.Numerics;
using Tavolin.Character.Face;
using Tavolin.Engine;
using Tavolin.Engine.Hosting;

namespace Tavolin.Tests.Character.Face;

/// <summary>The character on a headless canvas, its parts past their first frame.</summary>
internal sealed class CharacterFixture : IDisposable
{
    public readonly HeadlessHost host;
    public readonly TavolinCharacterTemplate.Placed character;

    public CharacterFixture(int seed = 7)
    {
        host = new HeadlessHost(1f / 60f, seed);
        var canvas = host.createCanvas();
        character = TavolinCharacterTemplate.buildFitted(canvas, new Vector2(0.2f, 0.3f), new Vector2(0.8f, 0.7f));
        host.step(2);
    }

    public FaceAnimations face => character.face;
    public TavolinCharacterOverallAnimationController loop => character.animations;
    /// <summary>
    /// Finds a part on the face's own scene object; the test must ask for one that is there.
    /// </summary>
    public T part<T>() where T : Component => face.getComponent<T>()!;

    public void Dispose() => host.Dispose();
}
