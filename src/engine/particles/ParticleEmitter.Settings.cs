namespace Tavi.Engine;

// Any of these may change while it plays. Those that describe a birth leave the living particles as they are.
public sealed partial class ParticleEmitter
{
    public bool PlayOnEnable { get; set; }

    /// <summary>Particles born at once when a cycle begins.</summary>
    public int Burst { get; set; }

    /// <summary>Particles born per second during a cycle.</summary>
    public float Rate { get; set; }

    /// <summary>The seconds of one cycle. Leave it at 0 for a single burst.</summary>
    public float Duration { get; set; }

    /// <summary>Goes on until it is stopped.</summary>
    public bool Loop { get; set; }

    /// <summary>Begins as if it had been playing for a whole lifetime, for things that are always in the air.</summary>
    public bool Prewarm { get; set; }

    public int MaxParticles { get; set; } = 1000;

    /// <summary>
    /// The particles move, turn and scale with the object, and all lengths are in its units (pixels, under the UI canvas).
    /// Otherwise the object only places the shape and turns the direction, and they fly on in world units.
    /// </summary>
    public bool Local { get; set; }

    public EmitterShape Shape { get; set; }

    /// <summary>Degrees anticlockwise from the object's x axis: 90 is up.</summary>
    public Between Direction { get; set; } = (0, 360);

    /// <summary>Flies away from the middle of the shape, whatever the direction.</summary>
    public bool Outward { get; set; }

    public Between Speed { get; set; }
    public Between Lifetime { get; set; } = 1;

    /// <summary>The length of the picture's longer side.</summary>
    public Between Size { get; set; } = 0.3f;

    /// <summary>The picture's first angle, in degrees.</summary>
    public Between Angle { get; set; }

    /// <summary>Degrees per second.</summary>
    public Between Spin { get; set; }

    /// <summary>Keeps the bottom of the picture pointing where it flies, like a drop.</summary>
    public bool FollowsFlight { get; set; }

    public Color StartColor { get; set; } = Color.White;

    /// <summary>Each particle draws one of these, which multiplies <see cref="StartColor"/>.</summary>
    public Color[] Palette { get; set; } = [];

    /// <summary>Downward acceleration; below 0 they rise.</summary>
    public float Gravity { get; set; }

    /// <summary>How fast the air brakes them: at 1, a third of the speed is left after a second.</summary>
    public float Drag { get; set; }

    /// <summary>The top speed of a sideways wobble, for steam, bubbles and falling leaves.</summary>
    public float Sway { get; set; }

    /// <summary>Factors spread evenly from birth to death: <c>[0, 1, 1, 0]</c> grows, stays and shrinks.</summary>
    public float[] SizeOverLife { get; set; } = [1];

    /// <inheritdoc cref="SizeOverLife"/>
    public float[] AlphaOverLife { get; set; } = [1, 1, 1, 0];

    /// <summary>Tints spread evenly from birth to death.</summary>
    public Color[] ColorOverLife { get; set; } = [Color.White];
}
