/*
 * Runs the score server and exits with the code Serve returns.
 */
using Shoal.ScoreServer;

return ScoreServerApp.Serve(args);
