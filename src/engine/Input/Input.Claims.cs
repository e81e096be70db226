namespace Mudhaul.Engine;

public sealed partial class Input
{
    private readonly List<InputClaim> claims = [];
    private readonly InputClaim?[] keyOwnerNow = new InputClaim?[(int)Key.Count];
    private readonly InputClaim?[] keyOwnerBefore = new InputClaim?[(int)Key.Count];
    private InputClaim? leftStickOwner;
    private InputClaim? rightStickOwner;

    /// <summary>
    /// Adds a claim: from the start of the next frame, while its owner is active and enabled, its keys and sticks
    /// are its own (see <see cref="InputClaim"/>). Adding it again does nothing. Main thread, any phase.
    /// </summary>
    /// <exception cref="ArgumentException">The claim belongs to another engine's input.</exception>
    public void Claim(InputClaim claim)
    {
        ArgumentNullException.ThrowIfNull(claim);
        if (claim.Input != null && claim.Input != this)
        {
            throw new ArgumentException("the claim is already added to another engine's input", nameof(claim));
        }
        claim.Dropped = false;
        if (!claims.Contains(claim))
        {
            claim.Input = this;
            claims.Add(claim);
        }
    }

    /// <summary>Takes a claim away; its keys and sticks return to every reader at the start of the next frame.</summary>
    public void Unclaim(InputClaim claim)
    {
        ArgumentNullException.ThrowIfNull(claim);
        // Dropped at the next frame's start, so this frame keeps one picture of who holds what.
        claim.Dropped = true;
    }

    /// <summary>The key as <paramref name="reader"/> sees it (null: everyone but a claimant), this frame or the last.</summary>
    internal bool KeyHeld(Key key, InputClaim? reader, bool now)
    {
        var k = (int)key;
        return now ? keysNow[k] && keyOwnerNow[k] == reader : keysBefore[k] && keyOwnerBefore[k] == reader;
    }

    internal Vector2 LeftStickFor(InputClaim claim) => leftStickOwner == claim ? leftStick : Vector2.Zero;

    internal Vector2 RightStickFor(InputClaim claim) => rightStickOwner == claim ? rightStick : Vector2.Zero;

    /// <summary>Start of a frame: who holds which key and stick for the whole of it.</summary>
    private void TakeClaims()
    {
        Array.Copy(keyOwnerNow, keyOwnerBefore, keyOwnerNow.Length);
        Array.Clear(keyOwnerNow);
        leftStickOwner = null;
        rightStickOwner = null;
        for (var i = claims.Count - 1; i >= 0; i--)
        {
            var claim = claims[i];
            if (claim.Dropped || claim.Owner.IsDestroyed)
            {
                claim.IsHeld = false;
                claim.Input = null;
                claims.RemoveAt(i);
            }
        }
        for (var i = 0; i < claims.Count; i++)
        {
            var claim = claims[i];
            claim.IsHeld = claim.Owner.IsActiveAndEnabled;
            if (!claim.IsHeld)
            {
                continue;
            }
            claim.Follow(Bindings);
            foreach (var key in claim.Keys)
            {
                if (key is > Key.None and < Key.Count)
                {
                    keyOwnerNow[(int)key] = claim;
                }
            }
            if (claim.LeftStick)
            {
                leftStickOwner = claim;
            }
            if (claim.RightStick)
            {
                rightStickOwner = claim;
            }
        }
    }
}
