// The drink core has a flick-test component called TestGame; in tests the name means the headless test game.
global using TestGame = SipShake.Tests.TestSupport.TestGame;
