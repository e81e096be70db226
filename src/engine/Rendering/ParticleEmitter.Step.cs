namespace Mudhaul.Engine.Rendering;

public sealed partial class ParticleEmitter
{
    /// <summary>Advances every particle by <paramref name="dt"/> seconds and emits what is due. Frame phase.</summary>
    internal void Step(float dt)
    {
        if (dt <= 0f)
        {
            return;
        }
        var keep = MathF.Pow(Math.Clamp(Drag, 0f, 1f), dt);
        var fall = new Vector3(0f, Gravity * dt, 0f);
        for (var i = 0; i < ParticleCount; i++)
        {
            age[i] += dt;
            if (age[i] >= life[i])
            {
                // Swap the last live particle in and look at this slot again.
                var last = --ParticleCount;
                position[i] = position[last];
                velocity[i] = velocity[last];
                age[i] = age[last];
                life[i] = life[last];
                color[i] = color[last];
                i--;
                continue;
            }
            velocity[i] = (velocity[i] * keep) + fall;
            position[i] += velocity[i] * dt;
        }
        if (!Emitting || Rate <= 0f)
        {
            emitDebt = 0f;
            return;
        }
        emitDebt += Rate * dt;
        while (emitDebt >= 1f)
        {
            emitDebt -= 1f;
            if (ParticleCount < MaxParticles)
            {
                Spawn();
            }
        }
    }

    private void Spawn()
    {
        var rng = Engine.CosmeticRandom;
        var i = ParticleCount++;
        // A direction inside the cone about +Z: a tilt up to the spread, any way round.
        var tilt = rng.Range(0f, SpreadDegrees) * MathF.PI / 180f;
        var turn = rng.Range(0f, 2f * MathF.PI);
        var local = new Vector3(MathF.Sin(tilt) * MathF.Cos(turn), MathF.Sin(tilt) * MathF.Sin(turn), MathF.Cos(tilt));
        var dir = Transform.TransformDirection(local);
        var e = SpawnExtents;
        position[i] = e == Vector3.Zero
            ? Transform.Position
            : Transform.TransformPoint(new Vector3(rng.Range(-e.X, e.X), rng.Range(-e.Y, e.Y), rng.Range(-e.Z, e.Z)));
        velocity[i] = dir * rng.Range(MinSpeed, MaxSpeed);
        age[i] = 0f;
        life[i] = MathF.Max(0.01f, rng.Range(MinLifetime, MaxLifetime));
        color[i] = Colors.Length == 0 ? Color.White : Colors[rng.Range(0, Colors.Length)];
    }
}
