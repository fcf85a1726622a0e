using var window = Qalvin.Desktop.GlWindow.Open(1280, 720);
