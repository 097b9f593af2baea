/*
 * Records the x and y of the letter slots in oldpos, then puts the slots back there; ShowLevel
 * saves before it sets up, as the setup reads the recorded positions.
 */
using System.Numerics;

namespace Huruf.Game.Level;

public sealed partial class LevelsController
{
    public void SaveCharacterAnimatorPositions()
    {
        oldpos = new Vector2[CharacterAnimator.Length];
        for (int i = 0; i < CharacterAnimator.Length; i++)
        {
            var p = CharacterAnimator[i].Position;
            oldpos[i] = new Vector2(p.X, p.Y);
        }
    }

    /// <summary>Every slot keeps its x and y, gets z 0 and scale 1, and is hidden.</summary>
    public void SetupCharacterAnimator()
    {
        // Bounded by both arrays, so slots without a recorded position are left alone.
        for (int i = 0; i < CharacterAnimator.Length && i < oldpos.Length; i++)
        {
            var slot = CharacterAnimator[i];
            slot.Position = new Vector3(oldpos[i].X, oldpos[i].Y, 0f);
            slot.LocalScale = Vector3.One;
            slot.SetActive(false);
        }
    }
}
