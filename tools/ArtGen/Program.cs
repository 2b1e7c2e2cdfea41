/*
 * Runs the generator with the command-line arguments and returns its result as the exit code.
 */
using BubbleGrove.ArtGen;

return ArtGenerator.Run(args);
