/*
 * Builds the help text once, when the static field is initialised. The option list is generated
 * from OptionTable, so a new option appears by itself; the script commands and exit codes are
 * literal text, to be edited by hand when they change.
 */
namespace Huruf.Desktop.Options;

/// <summary>What --help prints: the options from <see cref="OptionTable"/>, then the script commands and exit codes.</summary>
public static class UsageText
{
    /// <summary>
    /// HelpLines ends every line with a newline; trimming the last keeps a single blank line before
    /// the script commands. Its lines bring their own two-space indent.
    /// </summary>
    public static readonly string Text = $"""
        Huruf, an Arabic word puzzle.

        usage: Huruf.Desktop [options]

        {OptionTable.HelpLines().TrimEnd('\n')}

        Script commands (canvas coordinates, 720 x 1280, origin top left, y down):
          wait SECONDS       let SECONDS of frame time pass before the next line
          press X Y          press the pointer at X Y
          move X Y           move the pointer to X Y
          release X Y        release the pointer at X Y
          click NAME         press and release on the centre of the first active object named NAME
          screenshot FILE    save the window as a PNG at the end of the frame (not with --headless)
          dump FILE          write the scene, the save and the active objects as JSON
          quit               end the run with exit code 0
        Lines starting with # and blank lines are skipped. Commands of one frame run until a wait,
        a screenshot or a dump, which each end that frame's batch.

        Exit codes: 0 done, 1 the game failed, 2 a refused option, script line, scene, display or
        path, 3 another copy of the game is using the save folder.
        """;
}
