/*
 * Runs the particle simulation: AdvanceFrame passes the frame time to StepSimulation, which ages
 * and moves the live particles, emits new ones by rate and bursts, and finally checks whether the
 * system has finished. Live particles fill the first liveCount slots of the particles array;
 * UpdateParticles removes from it and EmitOne appends. Emission follows cycleTime, which
 * AdvanceEmission moves only after a step's births. Birth values draw from the randomState stream,
 * while values evaluated over a particle's life hash its own seed, so they stay the same from
 * frame to frame.
 */
namespace Quillmere.Engine.Rendering.Particles;

public sealed partial class ParticleSystem
{
    // the world's gravity for particles; they do not take part in the physics simulation
    private static readonly Vector3 Gravity = new(0f, -9.81f, 0f);

    /// <summary>Advances the system by one frame of dt seconds (already chosen as game or real time).</summary>
    internal void AdvanceFrame(float dt)
    {
        if (state != PlayState.Playing || dt <= 0f)
        {
            return;
        }

        StepSimulation(dt, EmitterMatrix());
    }

    /// <summary>The size a particle is drawn with now.</summary>
    internal float CurrentSize(in Particle particle)
    {
        var size = particle.startSize;
        if (sizeOverLifetime.enabled)
        {
            // Hashing the seed with a fixed channel gives the same factor on each call, so a size
            // between two curves does not flicker.
            size *= sizeOverLifetime.size.Evaluate(particle.normalizedAge, RandomFactor(particle.randomSeed, 1));
        }

        return MathF.Max(0f, size);
    }

    /// <summary>The colour a particle is drawn with now.</summary>
    internal Color CurrentColor(in Particle particle)
    {
        Color color = particle.startColor;
        if (colorOverLifetime.enabled)
        {
            color *= colorOverLifetime.color.Evaluate(particle.normalizedAge, RandomFactor(particle.randomSeed, 2));
        }

        return color;
    }

    private void StepSimulation(float dt, in Matrix4x4 emitter)
    {
        dt *= main.simulationSpeed;
        // A simulation speed of zero freezes everything, including the check for having stopped.
        if (dt <= 0f)
        {
            return;
        }

        // Existing particles move before new ones are born; in the other order newborns would age
        // twice, since EmitOne already advances them through their part of the step.
        UpdateParticles(dt, emitter);
        if (emitting)
        {
            AdvanceEmission(dt, emitter);
        }

        // The system counts as playing until emission has ended and the last particle is gone, and
        // only then does the stop action run.
        if (!emitting && liveCount == 0 && state == PlayState.Playing)
        {
            state = PlayState.Stopped;
            RunStopAction();
        }
    }

    private void UpdateParticles(float dt, in Matrix4x4 emitter)
    {
        var gravity = Gravity;
        if (main.simulationSpace == ParticleSystemSimulationSpace.Local)
        {
            // Local particles store velocity in the emitter's space, so world gravity is turned
            // into that space to keep pulling down when the emitter is rotated.
            gravity = emitter.inverse.MultiplyVector(gravity);
        }

        var spin = rotationOverLifetime.enabled;
        var i = 0;
        while (i < liveCount)
        {
            ref var p = ref particles[i];
            var remaining = p.remainingLifetime - dt;
            if (remaining <= 0f)
            {
                // order does not matter for billboards: fill the hole with the last particle
                particles[i] = particles[liveCount - 1];
                liveCount--;
                // i stays put because the particle moved into this slot has not been updated yet.
                continue;
            }

            p.remainingLifetime = remaining;
            var age = p.normalizedAge;
            var g = main.gravityModifier.Evaluate(age, RandomFactor(p.randomSeed, 3));
            // Velocity changes before position, so the move below already includes this step's
            // gravity.
            p.velocity += gravity * (g * dt);
            p.position += p.velocity * dt;
            if (spin)
            {
                // The module's speed is in radians per second and the stored rotation in degrees.
                // While the module is enabled, angularVelocity is not applied.
                p.rotation += rotationOverLifetime.z.Evaluate(age, RandomFactor(p.randomSeed, 4)) * Mathf.Rad2Deg * dt;
            }
            else
            {
                p.rotation += p.angularVelocity * dt;
            }

            i++;
        }
    }

    private void AdvanceEmission(float dt, in Matrix4x4 emitter)
    {
        if (delayRemaining > 0f)
        {
            if (delayRemaining >= dt)
            {
                delayRemaining -= dt;
                return;
            }

            // Only the time after the delay emits: a delay of 0.3 within a step of 0.5 leaves 0.2.
            dt -= delayRemaining;
            delayRemaining = 0f;
        }

        var duration = MathF.Max(main.duration, 0.0001f);
        var remaining = dt;
        while (remaining > 0f && emitting)
        {
            // Steps are cut at the end of the cycle so bursts and curves restart correctly. With
            // duration 5, cycleTime 4.9 and dt 0.3, the loop runs 0.1, wraps, then runs 0.2.
            var step = MathF.Min(remaining, duration - cycleTime);
            var from = cycleTime;
            var to = cycleTime + step;
            if (emission.enabled)
            {
                EmitByRate(from, to, step, duration, emitter);
                EmitBursts(from, to, emitter);
            }

            cycleTime = to;
            remaining -= step;
            // The tolerance ends the cycle even when rounding leaves cycleTime just below the
            // duration.
            if (cycleTime >= duration - 1e-6f)
            {
                if (main.loop)
                {
                    cycleTime = 0f;
                }
                else
                {
                    cycleTime = duration;
                    emitting = false;
                }
            }
        }
    }

    private void EmitByRate(float from, float to, float step, float duration, in Matrix4x4 emitter)
    {
        var rate = emission.rateOverTime.Evaluate(from / duration, NextFloat());
        if (rate <= 0f)
        {
            return;
        }

        // The fraction is carried between steps, so low rates still emit: 10 per second at steps
        // of 0.016 adds 0.16 each, giving the first particle on the seventh step and leaving 0.12.
        rateAccumulator += rate * step;
        var count = (int)rateAccumulator;
        rateAccumulator -= count;
        for (var k = 0; k < count; k++)
        {
            // spread births over the step so a stream stays even at low frame rates
            var bornAt = from + step * (k + 1f) / (count + 1f);
            // The second argument is the particle's age at the end of the step. Three births over
            // 0.1 seconds have ages 0.075, 0.05 and 0.025.
            EmitOne(emitter, to - bornAt);
        }
    }

    private void EmitBursts(float from, float to, in Matrix4x4 emitter)
    {
        // each step covers [from, to) of the cycle, so a burst at 0 fires at the start of every cycle
        foreach (var burst in emission.burstSpan)
        {
            var interval = MathF.Max(burst.repeatInterval, 0.0001f);
            var cycles = burst.cycleCount <= 0 ? int.MaxValue : burst.cycleCount;
            // Skips repeats before this step. A burst at 0 repeating every 0.5, with from at 1.2,
            // starts at k = 3, which is time 1.5.
            var k = burst.time >= from ? 0 : (int)MathF.Ceiling((from - burst.time) / interval);
            for (; k < cycles; k++)
            {
                var at = burst.time + k * interval;
                if (at >= to)
                {
                    break;
                }

                // Each repeat makes its own probability draw; a probability of 1 uses none. The
                // test against from catches a repeat that rounding places too early.
                if (at < from || (burst.probability < 1f && NextFloat() > burst.probability))
                {
                    continue;
                }

                // Round takes halves to the even number, so 2.5 becomes 2 and 3.5 becomes 4.
                var count = (int)MathF.Round(burst.count.Evaluate(from / MathF.Max(main.duration, 0.0001f), NextFloat()));
                for (var n = 0; n < count; n++)
                {
                    EmitOne(emitter, to - at);
                }
            }
        }
    }

    private void EmitOne(in Matrix4x4 emitter, float ageInStep)
    {
        // Births over the limit are lost, not postponed, because the callers have already counted
        // them.
        if (liveCount >= main.maxParticles)
        {
            return;
        }

        EnsureSeeded();
        EnsureCapacity(liveCount + 1);
        // cycleTime still holds the start of the step here, so births within one step read their
        // start curves at the same time.
        var normalizedCycle = cycleTime / MathF.Max(main.duration, 0.0001f);
        ShapeSample(out var localPosition, out var localDirection);
        var speed = main.startSpeed.Evaluate(normalizedCycle, NextFloat());
        var lifetime = main.startLifetime.Evaluate(normalizedCycle, NextFloat());
        if (lifetime <= 0f)
        {
            return;
        }

        var particle = new Particle
        {
            startLifetime = lifetime,
            remainingLifetime = lifetime,
            startSize = main.startSize.Evaluate(normalizedCycle, NextFloat()),
            startColor = main.startColor.Evaluate(normalizedCycle, NextFloat()),
            rotation = main.startRotation.Evaluate(normalizedCycle, NextFloat()) * Mathf.Rad2Deg,
            randomSeed = NextUInt(),
        };

        if (main.simulationSpace == ParticleSystemSimulationSpace.World)
        {
            particle.position = emitter.MultiplyPoint3x4(localPosition);
            // Normalizing removes the emitter's scale from the direction, so it does not change
            // the start speed.
            particle.velocity = emitter.MultiplyVector(localDirection).normalized * speed;
        }
        else
        {
            particle.position = localPosition;
            particle.velocity = localDirection * speed;
        }

        // a particle born part-way through a step has already flown for the rest of it
        if (ageInStep > 0f && ageInStep < lifetime)
        {
            particle.position += particle.velocity * ageInStep;
            particle.remainingLifetime -= ageInStep;
        }

        particles[liveCount++] = particle;
    }

    private void RunStopAction()
    {
        if (!stopActionPending || owner is null)
        {
            return;
        }

        // Cleared before acting, so the action does not run again until the flag is set anew.
        stopActionPending = false;
        switch (main.stopAction)
        {
            case ParticleSystemStopAction.Destroy:
                Object.Destroy(gameObject);
                break;
            case ParticleSystemStopAction.Disable:
                gameObject.SetActive(false);
                break;
        }
    }

    /// <summary>
    /// Without an owner the emitter sits at the origin, unrotated and unscaled.
    /// </summary>
    private Matrix4x4 EmitterMatrix() => owner is null ? Matrix4x4.identity : transform.localToWorldMatrix;

    /// <summary>
    /// The top 24 bits fit a float exactly, giving values from 0 up to but not including 1.
    /// </summary>
    private float NextFloat() => (NextUInt() >> 8) * (1f / 16777216f);

    private uint NextUInt()
    {
        // xorshift32: the system's own stream, so effects never disturb the game's shared random numbers
        var x = randomState;
        // Zero maps to itself under these shifts, so randomState must be nonzero or each draw
        // returns 0.
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        randomState = x;
        return x;
    }

    /// <summary>
    /// Hashes seed and channel into [0, 1) without touching randomState. Size, colour, gravity and
    /// spin use channels 1 to 4; a new property needs its own channel, or its factor will match an
    /// existing one.
    /// </summary>
    private static float RandomFactor(uint seed, uint channel)
    {
        unchecked
        {
            var h = seed * 0x9E3779B1u + channel * 0x85EBCA77u;
            h ^= h >> 15;
            h *= 0x2C1B3C6Du;
            h ^= h >> 12;
            return (h >> 8) * (1f / 16777216f);
        }
    }
}
